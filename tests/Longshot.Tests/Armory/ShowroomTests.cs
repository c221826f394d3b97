/*
 * Tests the armory's showroom: the strip of rifle icons, ownership locks, close inspection, the
 * buy panel's link to the catalogue, and backing out with Esc. A rifle is picked by its strip
 * button or by an icon sliding into a detection zone, and both ways end in the showroom's
 * selectedGun. Positions and speeds are checked against frames of 1/60 s. Inspection and the
 * target scene are static state, while the selected rifle belongs to the showroom instance.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.UI;
using Longshot.Game.Armory;
using Longshot.Game.Shell;

namespace Longshot.Tests.Armory;

[Collection("Runtime")]
public sealed class ShowroomTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-showroom-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void TheShowroomOpensOnRifleOneReadyToEquipAndUpgrade()
    {
        using var host = ArmoryHost.Open(dir, s => { s.SetInt("cash", 1234); s.SetInt("gold", 56); });
        Assert.Equal(1, host.Showroom().selectedGun);
        Assert.True(host.Shown("ShowroomRifle1"));
        // The test seeds balances and no ownership mark, yet rifle 1 can be equipped and upgraded
        // at once.
        Assert.True(host.Shown("EquipButton") && host.Shown("UpgradeButton"));
        Assert.False(host.Shown("ShowroomBuyButton"));
        Assert.Equal("1234", host.Find("ShowroomCashValue").Get<Text>()!.text);
        Assert.Equal("56", host.Find("ShowroomGoldValue").Get<Text>()!.text);
        Assert.False(WeaponSelectionCameraRotate.inspectBool);
    }

    [Fact]
    public void AStripButtonRunsTheStripToItsStopAtHalfAUnitASecondPickingNothingOnTheWay()
    {
        using var host = ArmoryHost.Open(dir);
        var bar = host.Showroom().weaponScroll!;
        // Where the strip rests for rifle 1; a higher rifle number has a lower stop.
        Assert.Equal(0.85f, bar.Value, 4);
        host.Click("ShowroomTile4");
        var previous = bar.Value;
        var frames = 0;
        // From 0.85 to 0.342 at 0.5 a second takes about 61 frames, so 120 is just a limit against
        // a strip that never arrives.
        while (host.Showroom().buttonPressed && frames++ < 120)
        {
            host.RunFrame();
            // A frame may move the strip down by at most 0.5 / 60, about 0.0083, and never back
            // up; the small extra allows for float error.
            Assert.InRange(previous - bar.Value, 0f, 0.5f / 60f + 1e-4f);
            // The icons of rifles 2 and 3 go by on the way, and the selection must not follow them
            // while the button's run lasts.
            Assert.Equal(4, host.Showroom().selectedGun);
            previous = bar.Value;
        }
        // Compared without a tolerance: the strip has to land on its stop exactly, and the five
        // frames below must not shift it.
        Assert.Equal(0.342f, bar.Value);
        host.RunFrames(5);
        Assert.Equal(0.342f, bar.Value);
        Assert.Equal(4, host.Showroom().selectedGun);
        Assert.True(host.Shown("ShowroomRifle4"));
    }

    /// <summary>
    /// Just the mark 1 counts as owned; 3, 0 and -5 leave the rifle locked, with a buy button in
    /// place of equip and upgrade.
    /// </summary>
    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(3, 3, false)]   // the gun shop's mark
    [InlineData(6, 0, false)]
    [InlineData(2, -5, false)]
    public void OwnershipDecidesTheLockAndTheButtons(int rifle, int mark, bool owned)
    {
        using var host = ArmoryHost.Open(dir, s => s.SetInt("gun" + rifle, mark));
        Pick(host.Showroom(), rifle);
        host.RunFrame();
        // Looked up below the tile and read by its own active flag, so the result does not depend
        // on whether the parents are shown.
        Assert.Equal(!owned, host.Find("ShowroomTile" + rifle).Transform.Find("Lock" + rifle)!.GameObject.ActiveSelf);
        Assert.Equal(owned, host.Shown("UpgradeButton"));
        Assert.Equal(owned, host.Shown("EquipButton"));
        Assert.Equal(!owned, host.Shown("ShowroomBuyButton"));
    }

    [Fact]
    public void ScrollingTheStripSlidesAnIconIntoTheZoneWhichPicksThatRifle()
    {
        using var host = ArmoryHost.Open(dir);
        var sr = host.Showroom();
        // Set directly, without a strip button, so the icon entering the zone does the picking.
        // 0.52 is 0.008 off the stop at 0.512, a gap the strip closes by itself afterwards.
        sr.weaponScroll!.Value = 0.52f;   // near rifle 3's stop
        host.RunFrames(4);
        Assert.Equal(3, sr.selectedGun);
        Assert.True(host.Shown("SelectedGunImage3"));
        Assert.False(host.Shown("SelectedGunImage1"));
        host.RunSeconds(0.2f);
        Assert.Equal(0.512f, sr.weaponScroll.Value, 4);   // then settles on its stop
    }

    [Fact]
    public void AnIconNamedDummyPicksRifleOne()
    {
        using var host = ArmoryHost.Open(dir);
        var sr = host.Showroom();
        // Moves to rifle 4 first, since a return to rifle 1 could not be seen while it was still
        // selected.
        sr.weaponScroll!.Value = 0.342f;
        host.RunSeconds(0.3f);
        Assert.Equal(4, sr.selectedGun);
        var zone = host.Find("WeaponDetectionZone").Transform.Position;
        var dummy = host.Runtime.CreateObject("Dummy");
        // Starts five units outside the zone and spends two frames there before it is moved in, so
        // the pick comes from its arrival.
        dummy.Transform.Position = zone + new Vector3(5f, 0f, 0f);
        dummy.Add<BoxCollider>().Size = new Vector3(0.3f);
        host.RunFrames(2);
        dummy.Transform.Position = zone;
        host.RunFrames(3);
        Assert.Equal(1, sr.selectedGun);
    }

    [Fact]
    public void InspectionBringsTheRifleCloseTurnsItByTheRotAxisAndLeavingTwiceChangesNothingMore()
    {
        using var host = ArmoryHost.Open(dir);
        var sr = host.Showroom();
        var camera = sr.initialCamera!;
        var start = camera.Position;
        host.Click("AnimationButton");
        Assert.True(WeaponSelectionCameraRotate.inspectBool);
        host.RunFrames(6);
        var moved = Vector3.Distance(start, camera.Position);
        // Six frames at 5 units a second are 0.5 units; the range allows one frame less or more.
        Assert.InRange(moved, 5f * 5f / 60f, 5f * 7f / 60f + 1e-3f);   // 5 units a second
        Assert.False(host.Shown("MainPanel") && host.Find("MainPanel").Get<Panel>()!.IsShown);
        Assert.True(host.Shown("AnimationCloseButton"));

        host.RunSeconds(1.5f);
        Assert.Equal(sr.focusedCamera!.Position, camera.Position);
        var pivot = sr.cameraRotatePoint!;
        var before = pivot.LocalEulerAngles.Y;
        host.Input.Controller("rot").ResetEachFrame = false;
        host.Input.SetPointer(new Vector2(600f, 300f));
        host.Input.SetMouseButton(MouseButton.Left, true);
        // The drag is fed in frame by frame, 8 pixels at a time for 30 frames, 240 in total, with
        // the left button held.
        for (var f = 0; f < 30; f++) { host.Input.AddPointerDelta(new Vector2(8f, 0f)); host.RunFrame(); }
        host.Input.SetMouseButton(MouseButton.Left, false);
        host.RunFrame();
        Assert.True(WeaponSelectionSceneNew.MoveAngle(before, pivot.LocalEulerAngles.Y, 360f) != before, "the drag turned the rifle");
        Assert.InRange(Math.Abs(Delta(before, pivot.LocalEulerAngles.Y)), 20f, 120f);

        host.Click("AnimationCloseButton");
        Assert.False(WeaponSelectionCameraRotate.inspectBool);
        host.RunSeconds(1.5f);
        Assert.Equal(start, camera.Position);
        Assert.InRange(Math.Abs(Delta(0f, pivot.EulerAngles.Y)), 0f, 0.01f);
        // Called directly a second time, when inspection is already over: the camera must stay
        // where it started.
        sr.AnimationCloseFunction();
        host.RunFrames(10);
        Assert.Equal(start, camera.Position);
        Assert.True(host.Shown("AnimationButton"));
    }

    /// <summary>The strip button handler of rifle n (Gun1Button .. Gun6Button).</summary>
    private static void Pick(WeaponSelectionSceneNew sr, int n) => typeof(WeaponSelectionSceneNew).GetMethod($"Gun{n}Button")!.Invoke(sr, null);

    /// <summary>
    /// Signed shortest turn from a to b in degrees, from -180 up to but not including 180. The
    /// remainder in C# keeps the sign, so 540 is added to make it positive. From 350 to 10: -340 +
    /// 540 = 200, less 180 gives 20, not -340.
    /// </summary>
    private static float Delta(float a, float b) => ((b - a) % 360f + 540f) % 360f - 180f;

    [Fact]
    public void TheBuyPanelLeadsToTheCatalogueSaleOfTheSameRifle()
    {
        using var host = ArmoryHost.Open(dir, s => s.SetInt("cash", 4000));
        host.Click("ShowroomTile2");
        host.RunSeconds(0.5f);
        host.Click("ShowroomBuyButton");
        host.RunFrames(15);
        // The showroom and the catalogue spell the rifle's name differently, so the two checks in
        // this test expect different texts.
        Assert.Equal("TAC330", host.Find("BuyTitleText").Get<Text>()!.text);
        Assert.Equal("4000", host.Find("BuyCashPriceValue").Get<Text>()!.text);
        host.Click("BuyInArmoryButton");
        host.RunFrames(20);
        Assert.True(host.Shown("CatalogueScreen"));
        Assert.Equal(2, WeaponSelection.selectedGun);
        // The catalogue must arrive with its buy panel already open on the rifle chosen in the
        // showroom.
        Assert.True(host.Shown("BuyPanel"));
        Assert.Equal("TAC-330", host.Find("BuyGunName").Get<Text>()!.text);
        Assert.Equal(4000, host.Store.GetInt("cash"));   // nothing is charged until the catalogue's own sale
    }

    [Fact]
    public void ARifleNotSoldAnywhereIsComingSoonAndCostsNothing()
    {
        using var host = ArmoryHost.Open(dir, s => s.SetInt("cash", 4000));
        Pick(host.Showroom(), 5);
        host.RunFrame();
        host.Click("ShowroomBuyButton");
        host.RunFrames(15);
        Assert.Equal("DMR500", host.Find("BuyTitleText").Get<Text>()!.text);
        Assert.Equal(WeaponSelectionSceneNew.ComingSoonNote, host.Find("ShowroomBuyPanelMessage").Get<Text>()!.text);
        // The panel opens for an unsold rifle too, but with the note in place of prices and the
        // button to the catalogue.
        Assert.False(host.Shown("BuyInArmoryButton"));
        Assert.False(host.Shown("BuyPrices"));
        host.Click("ShowroomBuyClose");
        Assert.Equal(4000, host.Store.GetInt("cash"));
    }

    [Fact]
    public void EscBacksOutOneThingAtATimeThenLeavesForTheMenu()
    {
        using var host = ArmoryHost.Open(dir);
        host.Click("UpgradeButton");
        host.RunFrames(15);
        Assert.True(host.Shown("UpgradePanel"));
        Esc(host);
        host.RunFrames(15);
        Assert.False(host.Shown("UpgradePanel"));
        Assert.True(host.Shown("WeaponsPanel"));
        // The first Esc is used up by the upgrade panel, so the scene stays; with nothing left
        // open, the second one leaves.
        Assert.Equal(4, host.ActiveSceneIndex);
        Esc(host);
        host.RunUntil(() => host.ActiveSceneIndex != 4, 1, "leaving the armory");
        Assert.Equal(2, MainMenuScript.leveltoload);
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "main menu");
    }

    private static void Esc(HeadlessHost host)
    {
        // The release gets its own frame, so that the next call counts as a new press and not as
        // the key still held.
        host.Input.Press(Key.Escape);
        host.RunFrame();
        host.Input.Release(Key.Escape);
        host.RunFrame();
    }
}
