/*
 * Tells adverts that can pay a reward from those that cannot.
 */
namespace Taskiran.Desktop.Ads;

public enum AdKind
{
    Rewarded,
    Interstitial,
}
