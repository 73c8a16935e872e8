/*
 * Checks that the engine finds a behaviour's overridden callbacks even when helper methods share
 * their names or the overrides sit in a base class. The nested behaviours write their calls to a
 * list, and one frame of 0.02 seconds should bring one Update and one FixedUpdate.
 */
using Taskiran.Platform.Objects;
using Taskiran.Platform.Tests.Support;

namespace Taskiran.Platform.Tests.Frame;

public class CallbackDiscoveryTests
{
    [Fact]
    public void A_behaviour_with_same_named_helpers_still_gets_its_callbacks()
    {
        var world = TestWorld.Empty();
        Overloaded behaviour = null!;

        // The exception is captured so that a failure while the callbacks are looked up is
        // reported by its own assertion.
        var added = Record.Exception(() => behaviour = world.Create("o").Add<Overloaded>());
        world.Frame(0.02f);

        Assert.Null(added);
        // Sorting and reversing gives a fixed order, so this checks which calls came and how many,
        // not their sequence.
        Assert.Equal(["Update", "FixedUpdate"], behaviour.Calls.Order(StringComparer.Ordinal).Reverse());
    }

    [Fact]
    public void A_behaviour_inherits_the_callbacks_its_base_class_overrides()
    {
        var world = TestWorld.Empty();

        var behaviour = world.Create("o").Add<Inherited>();
        world.Frame(0.02f);

        Assert.Equal(["Update", "FixedUpdate"], behaviour.Calls.Order(StringComparer.Ordinal).Reverse());
    }

    /// <summary>
    /// A lookup by name alone would find two Update methods here and could not choose between them.
    /// </summary>
    private class Overloaded : Behaviour
    {
        public List<string> Calls { get; } = new();

        public override void Update() => Calls.Add("Update");

        public void Update(int times) => Calls.Add("Update x" + times);

        public override void FixedUpdate() => Calls.Add("FixedUpdate");

        public void FixedUpdate(string why) => Calls.Add(why);

        public void OnContactBegin(string other) => Calls.Add(other);
    }

    /// <summary>
    /// Declares nothing itself, so a search limited to the type's own methods would miss both
    /// callbacks.
    /// </summary>
    private sealed class Inherited : Overloaded;
}
