using Taskiran.Platform.Input;
using Taskiran.Platform.Ui;

namespace Taskiran.Tests.Scenes.Menu;

/// <summary>
/// The menu without a pointer: the arrows (or the D-pad) move the focus, Enter (or the pad's A) presses, Esc (or the
/// pad's B) goes back. Both devices reach the game as the same steps; each case runs as a keyboard and a pad player.
/// </summary>
public class MenuKeysTests
{
    private static MenuPlayer Open(InputDevice device, Platform.Store.IProgressStore? store = null)
    {
        var p = MenuPlayer.Open(store);
        p.Input.Device = device;
        return p;
    }

    public static TheoryData<InputDevice, bool> DevicesAndLanguages => new()
    {
        { InputDevice.Keyboard, false }, { InputDevice.Keyboard, true }, { InputDevice.Pad, false }, { InputDevice.Pad, true },
    };

    [Theory]
    [MemberData(nameof(DevicesAndLanguages))]
    public void TheTutorialIsWalkedWithTheKeysFromItsContinueButtons(InputDevice device, bool turkish)
    {
        var p = Open(device);
        Assert.Equal("ogretici_dil.continue", p.Focused);
        p.Choose(turkish ? "ogretici_dil.tr" : "ogretici_dil.en");
        Assert.Equal(turkish ? "Dili Seciniz" : "Select Language", p.Text("dilsecme"));
        p.Choose("ogretici_dil.continue");

        string[] steps =
        [
            "ogretici_baslangic", "ogretici_missions", "ogretici_gold2x", "ogretici_gold10k", "ogretici_supp", "ogretici_suppic",
            "ogretici_karakter", "ogretici_karakteric", "ogretici_haritalar", "ogretici_haritalaric", "ogretici_bitis",
        ];
        foreach (var step in steps)
        {
            Assert.True(p.Shown(step), step);
            Assert.Equal(step + ".continue", p.Focused);
            var last = step == "ogretici_bitis";
            Assert.Equal(turkish ? (last ? "Bitir" : "Devam") : (last ? "Finish" : "Continue"), p.Text(step + ".continue.caption"));
            p.Submit();
        }

        Assert.Equal(5, p.Store.GetFloat("puanbaskayit"));
        Assert.True(p.Shown("anaekran"));
        // The main screen opens with its first control focused, ready for the arrows.
        Assert.NotNull(p.Focused);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Pad)]
    public void ACharacterIsBoughtAndChosenWithTheKeysAndTheConfirmationOpensOnCancel(InputDevice device)
    {
        var p = Open(device, MenuPlayer.Returning(("puanaltin", 250000)));
        p.Choose("nav.characters");
        Assert.True(p.Shown("karakterekrani"));

        p.Choose("karaktersatinalim1");
        Assert.True(p.Shown("satinalimuyari1"));
        Assert.Equal("satinalimuyari1.no", p.Focused);
        // Esc closes it without buying; the focus is back on the lock that opened it.
        p.Back();
        Assert.False(p.Shown("satinalimuyari1"));
        Assert.Equal("karaktersatinalim1", p.Focused);
        Assert.Equal(250000, p.Store.GetFloat("puanaltin"));

        p.Submit();
        Assert.Equal("satinalimuyari1.no", p.Focused);
        p.Step(-1, 0);
        Assert.Equal("satinalimuyari1.yes", p.Focused);
        p.Submit();
        Assert.Equal(0, p.Store.GetFloat("puanaltin"));
        Assert.Equal(2, p.Store.GetFloat("puankarakterkayit"));
        Assert.False(p.Shown("satinalimuyari1"));
        // The lock is gone, so the focus went back into the screen, never onto a hidden control.
        Assert.NotNull(p.Focused);
        Assert.True(p.Shown(p.Focused!));

        p.Choose("character2.select");
        Assert.Equal(1, p.Store.GetFloat("puankaraktersecim"));
        p.Back();
        Assert.True(p.Shown("anaekran"));
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Pad)]
    public void AnUpgradeIsBoughtWithTheKeysFromAPopupThatOpensOnClose(InputDevice device)
    {
        var p = Open(device, MenuPlayer.Returning(("puanaltin", 5000)));
        p.Choose("nav.characters");
        p.Choose("character1.stat0.upgrade");
        Assert.True(p.Shown("karakter1strupgrade"));
        Assert.Equal("karakter1strupgrade.close", p.Focused);
        p.Step(-1, 0);
        p.Submit();
        Assert.Equal(1000, p.Store.GetFloat("puanaltin"));
        Assert.Equal(500, p.Store.GetFloat("puankarakterstr"));
        // Too little gold for another step: the upgrade button is disabled, so the focus goes back to close.
        Assert.Equal("karakter1strupgrade.close", p.Focused);
        p.Submit();
        Assert.False(p.Shown("karakter1strupgrade"));
        Assert.Equal("character1.stat0.upgrade", p.Focused);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Pad)]
    public void ACompanionIsBoughtWithTheKeys(InputDevice device)
    {
        var p = Open(device, MenuPlayer.Returning(("puanaltin", 150000)));
        p.Choose("nav.supports");
        p.Choose("supportsatinalim1");
        Assert.Equal("supportsatinalimuyari1.no", p.Focused);
        p.Step(-1, 0);
        p.Submit();
        Assert.Equal(2, p.Store.GetFloat("puansupportkayit"));
        Assert.Equal(0, p.Store.GetFloat("puanaltin"));
    }

    [Fact]
    public void TheCarouselStepsOneLevelPerArrowShoulderOrWheelNotchAndGlidesThere()
    {
        var p = Open(InputDevice.Keyboard, MenuPlayer.Returning(("puanseviyelevel", 3)));
        p.Choose("nav.levels");
        Assert.Equal("bolumler.view", p.Focused);
        var bar = p.Object("bolumler.scrollbar").Require<ScrollBar>();

        foreach (var (act, expected) in new (Action Act, int Entry)[]
                 {
                     (() => p.Step(1, 0), 1), (() => p.Step(1, 0), 2), (() => p.Input.PressShoulder(1), 3),
                     (() => p.Input.Scroll(1), 2), (() => p.Input.Scroll(-1), 3), (() => p.Input.PressShoulder(-1), 2),
                     (() => p.Step(-1, 0), 1), (() => p.Step(-1, 0), 0), (() => p.Step(-1, 0), 0),
                 })
        {
            act();
            p.Game.Frames(1);
            // Gliding: part of the way after a frame, all of it a second later.
            p.Game.Frames(90);
            Assert.Equal(expected / 19f, bar.Value, 3);
            Assert.True(p.Object("level" + (expected + 1)).LocalScale.X > 1.15f);
        }
        // The focus never left the carousel; Esc leaves the screen.
        Assert.Equal("bolumler.view", p.Focused);
        p.Back();
        Assert.False(p.Shown("bolumler"));
    }

    [Fact]
    public void AGlideStartsAtOnceAndCoversATenthOfTheWayPerFrame()
    {
        var p = Open(InputDevice.Keyboard, MenuPlayer.Returning());
        p.Choose("nav.levels");
        p.Game.Frames(30);
        var bar = p.Object("bolumler.scrollbar").Require<ScrollBar>();
        var before = bar.Value;
        p.Step(1, 0);
        var after = bar.Value;
        Assert.Equal(before + (1 / 19f - before) * 0.1f, after, 4);
    }
}
