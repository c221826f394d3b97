using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// A player at the rig: turns with the mouse onto a character's chest, zooms with the wheel, fires with a
/// click, all through the input a desktop would give. The cursor is held in the middle, as the desktop does
/// while looking by moving the mouse.
/// </summary>
internal sealed class Sniper(HeadlessHost host)
{
    public static readonly Vector2 Middle = new(640f, 360f);

    public Player_Controller Controls => host.Runtime.FindObjectOfType<Player_Controller>()!;
    private RigMouseControls Mouse => host.Runtime.FindObjectOfType<RigMouseControls>()!;
    private Raycasting Aim => host.Runtime.FindObjectOfType<Raycasting>()!;

    /// <summary>Where the shot should land: the middle of the character's "body" collider.</summary>
    public static Vector3 Chest(CharacterGenericHandler c)
        => c.Transform.FindDeep(HumanoidBones.Body)?.GameObject.Get<Longshot.Engine.Physics.BoxCollider>() is { } body
            ? body.Bounds.Center
            : throw new InvalidOperationException($"{c.GameObject.Name} has no body collider");

    /// <summary>Holds the pointer in the middle of the screen (a jump there is not a look).</summary>
    public void HoldPointer() => host.Input.SetPointer(Middle);

    /// <summary>One frame of mouse travel towards the point; returns the angle left, in degrees.</summary>
    public float TurnTowards(Vector3 point)
    {
        var eye = Aim.Transform;
        var want = Vector3.Normalize(point - eye.Position);
        var have = eye.Forward;
        float Pitch(Vector3 d) => MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI;
        float Heading(Vector3 d) => MathF.Atan2(d.X, -d.Z) * 180f / MathF.PI; // degrees to the right
        var right = Heading(want) - Heading(have);
        if (right > 180f) right -= 360f;
        if (right < -180f) right += 360f;
        var up = Pitch(want) - Pitch(have);
        var m = Mouse;
        var degreesPerPixel = m.sensitivity * RigMouseControls.DegreesPerPixel * Controls.Camera!.FieldOfView / ScopeRules.UnscopedFieldOfView;
        host.Input.AddPointerDelta(new Vector2(right, -up) / degreesPerPixel);
        host.RunFrame();
        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(point - eye.Position), eye.Forward), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Turns until the crosshair rests on the character's chest, and holds it there for a few physics steps.</summary>
    public void AimAt(CharacterGenericHandler target, float seconds = 2f)
    {
        for (var i = 0; i < seconds * 60f; i++)
        {
            if (TurnTowards(Chest(target)) >= 0.02f) continue;
            for (var k = 0; k < 4; k++) TurnTowards(Chest(target));
            return;
        }
        throw new TimeoutException($"could not aim at {target.GameObject.Name} ({host.Where})");
    }

    /// <summary>Wheel notches upward until the scope view shows.</summary>
    public void ZoomIn(int notches = 5)
    {
        host.Input.AddWheel(notches);
        host.RunUntil(() => Controls.zoomed, 1f, "the scope view");
    }

    /// <summary>A click on the crosshair, tracking the target until the aim has resolved the shot.</summary>
    public void Fire(CharacterGenericHandler target, bool key = false)
    {
        if (key) host.Input.Press(Key.A);
        else host.Input.Click(Middle);
        var seen = false;
        for (var i = 0; i < 60; i++)
        {
            TurnTowards(Chest(target));
            if (Player_Controller.shootNow) seen = true;
            else if (seen) return;
        }
        throw new TimeoutException($"the shot at {target.GameObject.Name} was never resolved ({host.Where})");
    }
}
