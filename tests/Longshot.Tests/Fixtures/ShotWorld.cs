/*
 * Starts a one-scene game with the slider rig around a bare player and returns it one frame in,
 * with play allowed. The world object is created first so that the scene callback can place the
 * player on it and store the rig built from that player. Rig and Controls are usable only once
 * that callback has run.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Store;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.Fixtures;

/// <summary>
/// The slider rig on the bare player (see <see cref="RigWorld"/>), in city 1 with a chosen mission, play
/// already begun.
/// </summary>
internal sealed class ShotWorld : RigWorld
{
    public RigParts Rig { get; private set; } = null!;

    public Player_Controller Controls => Rig.Controls;

    public static ShotWorld Start(int mission = 1, int city = 1, bool tutorial = false, Action<Scene>? more = null, Action<PrefStore>? store = null,
        Action<Scene, ShotWorld>? withRig = null)
    {
        var w = new ShotWorld();
        var game = new BareGame().Scene(0, scene =>
        {
            var s = scene.Runtime.Services.Store;
            s.SetInt("city", city);
            s.SetInt("currentmission", mission);
            s.SetFloat("sensitivity", 5f);
            // Runs after the defaults, so a test can override them, yet before the player and rig
            // are built.
            store?.Invoke(s);
            var content = w.PlacePlayer(scene, tutorial);
            w.Rig = RigBuilder.Build(scene, w.Player, w.Camera, null, content);
            more?.Invoke(scene);
            // Comes last, when w.Rig is already set.
            withRig?.Invoke(scene, w);
        });
        w.Host = Bare.Host(game);
        w.Host.RunFrame();
        General.allowGameStart = true;
        return w;
    }
}
