using Coilvane.AdSystem.Managers;
using Coilvane.AdSystem.Utils;

namespace Coilvane.UI;

/// <summary>The pause between two attempts in which an interstitial advert may be shown.</summary>
internal static class InterstitialBreak
{
    /// <summary>Goes on when the advert is dismissed, or at once when the pacing rules allow none.</summary>
    /// <param name="owner">Takes the wait with it if it is destroyed first.</param>
    /// <returns>Whether an advert is being shown.</returns>
    public static bool Take(int level, string trigger, IDestroyable? owner, Action then)
    {
        if (!InterstitialAdHelper.TryShowInterstitial(level, trigger) || InterstitialAdManager.Instance is not { } adverts)
        {
            then();
            return false;
        }

        adverts.OnAdHidden.Listen(owner, OnDismissed);
        return true;

        void OnDismissed()
        {
            adverts.OnAdHidden.Remove(OnDismissed);
            then();
        }
    }
}
