using Taskiran.Platform;
using Taskiran.Platform.Ads;

namespace Taskiran.Ads;

/// <summary>Advert requests marked with the configured test device, so the publisher's own devices get test adverts.</summary>
public static class AdRequests
{
    public const string TestDeviceSetting = "ads.testDeviceId";

    public static AdRequest WithTestDevice(GameRuntime runtime)
    {
        var device = runtime.Services.Settings.Get(TestDeviceSetting);
        return new AdRequest(device.Length == 0 ? null : device);
    }
}
