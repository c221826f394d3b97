namespace Longshot.Engine.Core;

/// <summary>Something the runtime steps besides the behaviours (physics, UI events, audio).</summary>
public interface IRuntimeModule
{
    /// <summary>Before the fixed steps and updates: input-driven work such as pointer events.</summary>
    void BeginFrame() { }
    /// <summary>After the behaviours' fixed updates, once per fixed step.</summary>
    void FixedStep(float dt) { }
    /// <summary>After the late updates.</summary>
    void EndFrame() { }
    void OnSceneActivated(Scene scene) { }
}
