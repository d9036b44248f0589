/*
 * Pays out the hints for a won challenge: it finds the player's data, reads the reward list from a
 * text resource and adds each hint entry to the player's balance. Without player data or a usable
 * list it logs an error and awards nothing.
 */
using Coilvane.Models;
using Coilvane.Services.SaveSystem;

namespace Coilvane.Play;

/// <summary>The hints that a won daily challenge brings. The first entry of the reward file holds for every day.</summary>
internal static class ChallengeRewards
{
    public static void AwardChallengeLevelHints()
    {
        if (GameManager.Instance?.PlayerData is not { } player)
        {
            Complain("Cannot award hints - PlayerData not available!");
            return;
        }

        Failsafe.Run(() => AwardFromFile(player), "CoilvaneManager: Error parsing challenge level rewards config");
    }

    private static void AwardFromFile(PlayerDataService player)
    {
        if (ResourceStore.Text("Configs/challenge_level_rewards_config") is not { } text)
        {
            Complain("Cannot load challenge level rewards config!");
            return;
        }

        // Text that reads as null and a config without the list both give null here, and so share
        // the first case with an empty list.
        switch (Json.Read<ChallengeLevelRewardsConfig>(text)?.challengeLevelRewards)
        {
            case null or []:
                Complain("Challenge level rewards config is empty or invalid!");
                break;
            // Only the first entry is examined. If its rewards are null the default case applies,
            // even when a second entry has some.
            case [{ rewards: { } rewards }, ..]:
                Award(rewards, player);
                break;
            default:
                Complain("No rewards found in challenge level rewards config!");
                break;
        }
    }

    private static void Award(List<Reward?> rewards, PlayerDataService player)
    {
        var total = 0;
        foreach (var reward in rewards)
        {
            // Null entries, amounts of zero or less and other types are passed over. Calling
            // Equals on the literal makes a null type a plain mismatch. Entries of 2 "hint", 3
            // "Hint" and 50 "coin" award 5 hints in two calls.
            if (reward is { amount: > 0 } && "hint".Equals(reward.type, StringComparison.OrdinalIgnoreCase))
            {
                player.AddHints(reward.amount);
                DebugLogger.LogInfo($"CoilvaneManager: Awarded {reward.amount} hints for completing challenge level");
                total += reward.amount;
            }
        }

        if (total == 0)
        {
            DebugLogger.LogWarning("CoilvaneManager: No hint rewards found in challenge level rewards config");
        }
        else
        {
            DebugLogger.LogInfo($"CoilvaneManager: Total hints awarded for challenge completion: {total}");
        }
    }

    private static void Complain(string reason) => DebugLogger.LogError($"CoilvaneManager: {reason}");
}
