/*
 * Checks the card's geometry for two landscape windows and a portrait one: centred to two
 * decimals, within the window, and with two opposite corners of the close button inside the card.
 */
using Taskiran.Desktop.Ads;

namespace Taskiran.Desktop.Tests.Ads;

public sealed class AdCardLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 1200)]
    public void The_card_is_centred_inside_the_window_with_its_close_button_inside_it(float w, float h)
    {
        var l = AdCardLayout.For(w, h);

        Assert.Equal(w / 2, l.Card.X + l.Card.Width / 2, 2);
        Assert.Equal(h / 2, l.Card.Y + l.Card.Height / 2, 2);
        Assert.True(l.Card.X >= 0 && l.Card.X + l.Card.Width <= w && l.Card.Y >= 0 && l.Card.Y + l.Card.Height <= h);
        Assert.True(AdCardLayout.Contains(l.Card, l.Close.X, l.Close.Y));
        Assert.True(AdCardLayout.Contains(l.Card, l.Close.X + l.Close.Width, l.Close.Y + l.Close.Height));
        // A point 1 in from the card's left edge and 1 short of its far vertical edge is on the
        // card but must not count as a hit on the button.
        Assert.False(AdCardLayout.Contains(l.Close, l.Card.X + 1, l.Card.Y + l.Card.Height - 1));
    }
}
