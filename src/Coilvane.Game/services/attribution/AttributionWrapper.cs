/*
 * Passes the game's event names and the player's id to the attribution service. Failures while
 * setting the id are caught and logged, those while sending an event are not caught here.
 */
using Coilvane.Services.SaveSystem;

namespace Coilvane.AttributionSystem;

/// <summary>The game's calls to the attribution service.</summary>
public sealed class AttributionWrapper(PlayerDataService? playerDataService)
{
    private static IAttributionSdk Sdk => App.Service<IAttributionSdk>();

    public void LogEvent(string eventName) => Sdk.SendEvent(eventName);

    public void InitializeUserProperties() => SetCustomerUserId();

    public void SetCustomerUserId()
    {
        if (playerDataService is null)
        {
            DebugLogger.LogWarning("❌ User ID is null or empty, cannot set Customer User ID. PlayerDataService: null");
            return;
        }

        // The id is read inside the guarded call, so a failure to read it is logged too.
        Failsafe.Run(() => Sdk.SetCustomerUserId(playerDataService.UserId), "❌ Error setting Customer User ID");
    }
}
