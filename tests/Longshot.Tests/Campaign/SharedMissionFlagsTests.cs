/*
 * Checks by reflection that the static fields listed in the table have the declared type, carry
 * the process-wide mark and do not keep a value from one host to the next. Each row of Flags feeds
 * one run of the theory. That run starts a host, writes a value made by Leftover, disposes the
 * host, starts a second one and reads the field again. The fields are static and so shared by the
 * whole test process, which is why the two hosts must follow each other and not overlap.
 */
using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Game.Content.Scenes.Campaign;
using Longshot.Game.Mission;
using Longshot.Game.Shot;

namespace Longshot.Tests.Campaign;

/// <summary>The flags mission behaviours talk through: one class-level copy each, back to its start value in every new process.</summary>
[Collection("Runtime")]
public sealed class SharedMissionFlagsTests
{
    /// <summary>
    /// Each row gives the owning class, the field name and the field type. Names are plain strings
    /// looked up at run time, so renaming a field does not break the build here; the row fails at
    /// the not-null check instead. A row with a type other than bool, int, float or GameObject also
    /// needs its own case in Leftover.
    /// </summary>
    public static TheoryData<Type, string, Type> Flags() => new()
    {
        { typeof(General), "complete", typeof(bool) },
        { typeof(General), "fail", typeof(bool) },
        { typeof(General), "damageOff", typeof(bool) },
        { typeof(General), "allowGameStart", typeof(bool) },
        { typeof(General), "nextBool", typeof(bool) },
        { typeof(General), "DoubleCoin", typeof(bool) },
        { typeof(General), "isFirstLevelComplete", typeof(bool) },
        { typeof(General), "skipPanel", typeof(GameObject) },
        { typeof(General), "fastSpeed", typeof(bool) },
        { typeof(General), "GpPanel", typeof(GameObject) },
        { typeof(Player_Controller), "shootNow", typeof(bool) },
        { typeof(Player_Controller), "chaosNow", typeof(bool) },
        { typeof(Player_Controller), "detected", typeof(int) },
        { typeof(SniperControls), "shoot", typeof(bool) },
        { typeof(SniperControls), "zooming", typeof(bool) },
        { typeof(Raycasting), "numberOfTargets", typeof(int) },
        { typeof(Raycasting), "headShot", typeof(bool) },
        { typeof(Raycasting), "shoot", typeof(bool) },
        { typeof(Raycasting), "bodyShot", typeof(bool) },
        { typeof(Raycasting), "targetparent", typeof(GameObject) },
        { typeof(Raycasting), "target_x", typeof(float) },
        { typeof(Raycasting), "target_y", typeof(float) },
        { typeof(Raycasting), "target_z", typeof(float) },
        { typeof(SniperBullet), "headShot", typeof(bool) },
        { typeof(WeaponBehavior), "lastBullet", typeof(bool) },
        { typeof(CharacterGenericHandler), "ragDollActivated", typeof(bool) },
        { typeof(Mission4), "explode", typeof(bool) },
        { typeof(Mission4), "chutiyap", typeof(bool) },
        { typeof(Mission4), "oneTime", typeof(bool) },
        { typeof(TutorialController), "getEnemy", typeof(bool) },
        { typeof(TutorialController), "enemyDetected", typeof(bool) },
        { typeof(TutorialController), "getAim", typeof(bool) },
        { typeof(TutorialController), "aimDetected", typeof(bool) },
        { typeof(TutorialController), "getFire", typeof(bool) },
        { typeof(TutorialController), "fireDetected", typeof(bool) },
        { typeof(TutorialScript), "aimed", typeof(int) },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void EachFlagIsOneProcessWideFieldThatStartsEmpty(Type owner, string name, Type type)
    {
        // Without FlattenHierarchy the lookup finds only public static fields declared on the
        // owner itself. A private field, an instance field or one inherited from a base class
        // gives null.
        var field = owner.GetField(name, BindingFlags.Public | BindingFlags.Static);
        Assert.NotNull(field);
        Assert.True(field.FieldType == type, $"{owner.Name}.{name} is a {field.FieldType.Name}, not a {type.Name}");
        Assert.NotNull(field.GetCustomAttribute<ProcessWideAttribute>());

        // what a mission may leave behind...
        using (var host = CampaignTestGame.Host(CampaignView.ChapterChoice))
            field.SetValue(null, Leftover(type, host));
        // ...is gone in the next process
        using var next = CampaignTestGame.Host(CampaignView.ChapterChoice);
        // Read while the second host is still alive, so it shows what that host's start left in
        // the field. For a value type, CreateInstance gives the boxed default to compare with:
        // false, 0 or 0f.
        var value = field.GetValue(null);
        if (type.IsValueType) Assert.Equal(Activator.CreateInstance(type), value);
        else Assert.Null(value);
    }

    /// <summary>
    /// The result must differ from the type's default, or the test would pass even if nothing were
    /// reset. It must also fit the field, because SetValue throws on a mismatched type.
    /// </summary>
    private static object Leftover(Type type, Engine.Hosting.HeadlessHost host)
    {
        if (type == typeof(bool)) return true;
        if (type == typeof(int)) return -1;
        if (type == typeof(float)) return 3.5f;
        // Reached for the GameObject rows. The object belongs to the first host's scene, so a
        // field that kept it would point into a host already disposed.
        return host.Find("CityChoice");
    }
}
