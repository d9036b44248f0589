using System.Text.Json;
using Coilvane.Models;

namespace Coilvane.Play;

/// <summary>The hints that a won daily challenge brings. The first entry of the reward file holds for every day.</summary>
internal static class ChallengeRewards
{
    public static void AwardChallengeLevelHints()
    {
        if (GameManager.Instance?.PlayerData is not { } playerData)
        {
            DebugLogger.LogError("CoilvaneManager: Cannot award hints - PlayerData not available!");
            return;
        }

        if (ReadRewards() is not { } rewards)
        {
            return;
        }

        var total = 0;
        foreach (var reward in rewards)
        {
            if (reward is { amount: > 0 } && "hint".Equals(reward.type, StringComparison.OrdinalIgnoreCase))
            {
                playerData.AddHints(reward.amount);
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

    private static List<Reward?>? ReadRewards()
    {
        try
        {
            if (ResourceStore.Text("Configs/challenge_level_rewards_config") is not { } text)
            {
                return Fail("Cannot load challenge level rewards config!");
            }

            return Json.Read<ChallengeLevelRewardsConfig>(text)?.challengeLevelRewards switch
            {
                null or [] => Fail("Challenge level rewards config is empty or invalid!"),
                [{ rewards: { } rewards }, ..] => rewards,
                _ => Fail("No rewards found in challenge level rewards config!"),
            };
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            return Fail($"Error parsing challenge level rewards config: {failure.Message}");
        }
    }

    private static List<Reward?>? Fail(string reason)
    {
        DebugLogger.LogError($"CoilvaneManager: {reason}");
        return null;
    }
}
