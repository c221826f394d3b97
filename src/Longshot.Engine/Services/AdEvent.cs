/*
 * Codes the events an AdListener receives; none is zero, so default(AdEvent) matches no member.
 */
namespace Longshot.Engine.Services;

public enum AdEvent
{
    Error = -1,
    Opened = 1001,
    Closed = 1002,
    RewardEarned = 2001,
}
