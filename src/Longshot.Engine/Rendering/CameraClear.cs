/*
 * Choices for Camera.Clear, which starts as Skybox, the zero value.
 */
namespace Longshot.Engine.Rendering;

public enum CameraClear { Skybox, SolidColor, DepthOnly, Nothing }
