namespace Coilvane.Models;

/// <summary>How often interstitial adverts may appear.</summary>
public sealed class InterstitialConfig
{
    public int noAdsShowLevel = 10;
    public int interstitialStartLevel = 10;

    /// <summary>Seconds of game time between two adverts.</summary>
    public int interstitialCooldown = 120;
}

public sealed class AttributionConfig
{
    public AttributionEventsConfig? eventsToSend;
}

public sealed class AttributionEventsConfig
{
    /// <summary>The levels whose win is reported.</summary>
    public List<int>? levelCompleted;
}

/// <summary>What winning a daily challenge earns. Only the first entry is granted.</summary>
public sealed class ChallengeLevelRewardsConfig
{
    public List<ChallengeLevelRewardData?>? challengeLevelRewards;
}

public sealed class ChallengeLevelRewardData
{
    public List<Reward?>? rewards;
}

public sealed class Reward
{
    public string? type;
    public int amount;
}

public sealed class TutorialConfigRoot
{
    public TutorialConfig? tutorialConfig;
}

public sealed class TutorialConfig
{
    public TutorialData? snakeTapTutorial;
    public TutorialData? zoomTutorial;
    public TutorialData? pathShowTutorial;
    public TutorialData? dragTutorial;
}

public sealed class TutorialData
{
    /// <summary>The number of the level file in which the tutorial runs.</summary>
    public int level;
    public string? tutorialText;
}
