/*
 * Presses the mouse at named places of a small interface and checks whether the press counts as
 * held off the controls. Each theory case asks about the point directly, then presses, drags and
 * releases, stepping one frame after each input so that the interface takes it in. The last test
 * covers touch input and a scene load during a press.
 */
using System.Numerics;
using Taskiran.Platform.Tests.Support;
using Taskiran.Platform.Ui;

namespace Taskiran.Platform.Tests.Ui;

/// <summary>Whether a mouse press belongs to the world behind the interface or to a control.</summary>
public class MousePressTests
{
    /// <summary>
    /// These serve both as canvas positions and as screen points, which agree only while one canvas
    /// unit is one pixel.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["nothing"] = new Vector2(1500, 900),
        ["panel"] = new Vector2(300, 900),
        ["on the panel"] = new Vector2(150, 850),
        ["button"] = new Vector2(500, 500),
        ["stick"] = new Vector2(1600, 200),
        ["button on panel"] = new Vector2(300, 920),
        ["disabled button"] = new Vector2(900, 500),
    };

    private static TestWorld Hud() => TestWorld.WithScene(w =>
    {
        var canvas = UiKit.Canvas(w);
        UiKit.Rect(w, "panel", canvas, Vector2.Zero, new Vector2(0.5f), Places["panel"], new Vector2(400, 200));
        UiKit.Button(w, "button", canvas, Places["button"], new Vector2(200, 100));
        UiKit.Pad(w, "stick", canvas, Places["stick"], new Vector2(300, 300));
        var panel = w.Runtime.Find("panel")!;
        // The position counts from the panel's lower-left corner at (100, 800), so the button's
        // centre is (300, 920), as listed in the places. It reaches down to y = 900 and so touches
        // the panel's centre, which is why the panel case presses at (150, 850).
        UiKit.Button(w, "button on panel", panel, new Vector2(200, 120), new Vector2(80, 40));
        UiKit.Button(w, "disabled button", canvas, Places["disabled button"], new Vector2(200, 100)).Interactable = false;
    });

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("on the panel", true)]
    [InlineData("button", false)]
    [InlineData("stick", false)]
    [InlineData("button on panel", false)]
    [InlineData("disabled button", false)]
    public void A_mouse_press_belongs_to_the_world_unless_it_lands_on_a_control(string where, bool offControls)
    {
        var world = Hud();
        var ui = world.Runtime.Ui;
        Assert.Equal(!offControls, ui.IsOverControl(Places[where]));

        world.Input.MouseDown(Places[where]);
        world.Frame();
        Assert.Equal(offControls, ui.MouseHeldOffControls);

        // Dragged anywhere, the press keeps what it landed on.
        world.Input.PointerMove(0, Places[offControls ? "button" : "nothing"]);
        // The drag ends on the opposite kind of place, so judging by the current position would
        // flip the answer.
        world.Frame();
        Assert.Equal(offControls, ui.MouseHeldOffControls);

        world.Input.MouseUp();
        world.Frame();
        Assert.False(ui.MouseHeldOffControls);
    }

    [Fact]
    public void A_finger_never_holds_the_world_and_a_new_scene_forgets_a_held_press()
    {
        var world = Hud();
        world.Press(Places["nothing"]);
        Assert.False(world.Runtime.Ui.MouseHeldOffControls);
        world.Release();

        world.Input.MouseDown(Places["nothing"]);
        world.Frame();
        Assert.True(world.Runtime.Ui.MouseHeldOffControls);
        world.Runtime.Ui.PointerLook = PointerLook.Crosshair;
        // The mouse button is still down and no frame follows, so the load itself has to clear
        // both the press and the pointer's look.
        world.Runtime.LoadSceneNow("test");
        Assert.False(world.Runtime.Ui.MouseHeldOffControls);
        Assert.Equal(PointerLook.Arrow, world.Runtime.Ui.PointerLook);
    }
}
