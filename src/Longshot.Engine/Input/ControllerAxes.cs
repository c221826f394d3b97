namespace Longshot.Engine.Input;

/// <summary>The two axes of a named on-screen controller ("cam", "rot"), set by the host or by on-screen widgets.</summary>
public sealed class ControllerAxes
{
    public ControllerAxes(string name) => Name = name;
    public string Name { get; }
    public float Horizontal { get; set; }
    public float Vertical { get; set; }
    /// <summary>Whether the axes return to 0 at the end of each frame (mouse deltas do; held sticks do not).</summary>
    public bool ResetEachFrame { get; set; } = true;

    public float Get(string axis) => axis switch
    {
        "Horizontal" or "horizontal" or "X" or "x" => Horizontal,
        "Vertical" or "vertical" or "Y" or "y" => Vertical,
        _ => 0f,
    };
}
