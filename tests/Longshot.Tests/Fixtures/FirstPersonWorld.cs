using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Engine.Store;
using Longshot.Game.Content.Scenes.FirstPerson;
using Longshot.Game.Mission;
using Longshot.Game.Shot;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// The first-person rig on a bare player at the origin looking down -Z, in a chosen city and mission with
/// a chosen rifle, play already begun and the rifle readied; colliders put in front of it are what it hits.
/// </summary>
internal sealed class FirstPersonWorld : IDisposable
{
    public static readonly Vector2 Middle = new(640f, 360f);

    public HeadlessHost Host { get; private set; } = null!;
    public FirstPersonRigParts Rig { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public Scene Scene { get; private set; } = null!;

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
            w.Scene = scene;
            w.Player = scene.CreateObject("Player");
            w.Player.Tag = "Player";
            w.Camera = scene.CreateObject("MainCamera", w.Player.Transform).Add<Camera>();
            w.Camera.GameObject.Tag = "MainCamera";
            var content = tutorial ? scene.CreateObject("Mission1").Transform : null;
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

    /// <summary>An enemy ahead on the line of sight (see <see cref="ShotWorld.Enemy"/>).</summary>
    public static CharacterGenericHandler Enemy(Scene scene, bool head = false, float z = -20f, string name = "Enemy")
        => ShotWorld.Enemy(scene, head, z, name);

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

    public void Dispose() => Host.Dispose();
}
