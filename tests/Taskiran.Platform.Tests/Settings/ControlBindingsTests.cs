using Taskiran.Platform.Settings;

namespace Taskiran.Platform.Tests.Settings;

/// <summary>A key or pad button the player binds does one thing among the actions that work together.</summary>
public class ControlBindingsTests
{
    public static TheoryData<ControlAction, string, ControlAction, string, string> KeyCases => new()
    {
        // action bound, key, other action looked at, its key and second key afterwards
        { ControlAction.Fire, "W", ControlAction.MoveUp, "Up", "" },
        { ControlAction.MoveLeft, "Up", ControlAction.MoveUp, "W", "" },
        { ControlAction.Pause, "D", ControlAction.MoveRight, "Right", "" },
        { ControlAction.Confirm, "Backspace", ControlAction.Back, "Escape", "" },
        { ControlAction.Confirm, "P", ControlAction.Pause, "Escape", "" },
        // Used apart (fire in a battle, confirm in the menus) or alike (pause and back): both keep the key.
        { ControlAction.Fire, "Enter", ControlAction.Confirm, "Enter", "Space" },
        { ControlAction.Back, "P", ControlAction.Pause, "Escape", "P" },
        { ControlAction.MoveUp, "Enter", ControlAction.Confirm, "Enter", "Space" },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void A_bound_key_leaves_the_actions_it_would_clash_with(ControlAction action, string key, ControlAction other, string otherKey, string otherSecond)
    {
        var c = new ControlBindings();

        c.AssignKey(action, key);

        Assert.Equal(key, c.Key(action));
        Assert.Equal((otherKey, otherSecond), (c.Key(other), c.SecondKey(other)));
    }

    [Fact]
    public void A_key_bound_as_the_main_one_is_no_longer_also_the_second()
    {
        var c = new ControlBindings();

        c.AssignKey(ControlAction.MoveUp, "Up");

        Assert.Equal(("Up", ""), (c.Key(ControlAction.MoveUp), c.SecondKey(ControlAction.MoveUp)));
    }

    [Fact]
    public void An_action_with_no_second_key_that_loses_its_key_is_left_unbound()
    {
        var c = new ControlBindings();

        c.AssignKey(ControlAction.MoveDown, "Space");

        Assert.Equal("", c.Key(ControlAction.Fire));
        Assert.Equal("Space", c.SecondKey(ControlAction.Confirm));
    }

    [Theory]
    [InlineData(ControlAction.Fire, "DPadUp", ControlAction.MoveUp, "")]
    [InlineData(ControlAction.Confirm, "Start", ControlAction.Pause, "")]
    [InlineData(ControlAction.Fire, "A", ControlAction.Confirm, "A")]
    public void A_bound_pad_button_leaves_the_actions_it_would_clash_with(ControlAction action, string button, ControlAction other, string otherButton)
    {
        var c = new ControlBindings();

        c.AssignPadButton(action, button);

        Assert.Equal(button, c.PadButton(action));
        Assert.Equal(otherButton, c.PadButton(other));
    }
}
