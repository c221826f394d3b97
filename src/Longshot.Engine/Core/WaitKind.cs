/*
 * Tells which part of a Wait carries its data: Amount, Condition, Inner or none.
 */
namespace Longshot.Engine.Core;

public enum WaitKind { NextFrame, Frames, Seconds, RealSeconds, EndOfFrame, FixedStep, Until, While, Nested }
