using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Kit;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>What the first-person rig put into the scene.</summary>
public sealed record FirstPersonRigParts(FPSPlayer Body, FPSWalker Walker, LookControl Look, InputControl Input, SniperControls Controls,
    Ironsights Sights, PlayerWeapons WeaponList, WeaponsController Loadout, IReadOnlyList<FirstPersonWeaponParts> Weapons, Camera WeaponCamera,
    FirstPersonMouseControls Mouse, FirstPersonHudParts Hud, TutorialController? Tutorial);
