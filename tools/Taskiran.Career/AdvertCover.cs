using Taskiran.Desktop.Ads;
using Taskiran.Platform.Input;

namespace Taskiran.Career;

/// <summary>While an advert covers the screen the game gets no input, as in the window; the pilot waits with it.</summary>
internal sealed class AdvertCover(IInputSource pilot, SimulatedAdService ads) : IInputSource
{
    public void Poll(InputSnapshot snapshot)
    {
        if (ads.Showing != null)
        {
            snapshot.Clear();
            return;
        }
        pilot.Poll(snapshot);
    }
}
