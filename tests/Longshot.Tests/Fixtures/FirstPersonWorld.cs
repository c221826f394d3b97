using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Store;
using Longshot.Game.Content.Scenes.FirstPerson;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// The first-person rig on the bare player (see <see cref="RigWorld"/>), in a chosen city and mission with
/// a chosen rifle, play already begun and the rifle readied.
/// </summary>
internal sealed class FirstPersonWorld : RigWorld
{
    public static readonly Vector2 Middle = new(640f, 360f);

    public FirstPersonRigParts Rig { get; private set; } = null!;

    public WeaponBehavior Weapon => WeaponBehavior.current ?? throw new InvalidOperationException($"no rifle in hand ({Host.Where})");

    public static FirstPersonWorld Start(int mission = 2, int city = 2, int rifle = 1, bool tutorial = false, Action<Scene>? more = null,
        Action<PrefStore>? store = null, bool ready = true)
    {
        var w = new FirstPersonWorld();
        var game = new BareGame().Scene(0, scene =>
        {
            var s = scene.Runtime.Services.Store;
            s.SetInt("city", city);
            s.SetInt(city == 1 ? "currentmission" : "newcurrentmission", mission);
            s.SetInt("ingamesniper", rifle);
            s.SetFloat("sensitivity", 5f);
            store?.Invoke(s);
            var content = w.PlacePlayer(scene, tutorial);
            w.Rig = FirstPersonRigBuilder.Build(scene, w.Player, w.Camera, null, content);
            more?.Invoke(scene);
        });
        w.Host = Bare.Host(game);
        w.Host.Input.SetPointer(Middle);
        w.Host.RunFrame();
        General.allowGameStart = true;
        // a reload is refused in the first seconds and the rifle takes a moment to come up
        if (ready) w.Host.RunSeconds(2.2f);
        return w;
    }

    /// <summary>Holds the left button for a number of frames, the pointer in the middle.</summary>
    public void HoldFire(int frames)
    {
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.RunFrames(frames);
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Host.RunFrame();
    }

    /// <summary>One click: press and release.</summary>
    public void Click()
    {
        Host.Input.Click(Middle);
        Host.RunFrames(2);
    }

    /// <summary>Rounds fired since a count taken before.</summary>
    public int Fired(int tracersBefore) => Rig.Body.effects!.tracersDrawn - tracersBefore;

    public int Tracers => Rig.Body.effects!.tracersDrawn;

    public int Bullets() => Host.Runtime.FindObjectsOfType<SniperBullet>().Count;

}
