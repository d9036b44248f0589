using Coilvane.AdSystem;
using Coilvane.AdSystem.Enums;

namespace Coilvane.Tests;

/// <summary>A mediation SDK that draws nothing. It starts and loads as told; the test says how a show goes.</summary>
public sealed class ScriptedAdSdk : IAdMediationSdk
{
    private readonly Dictionary<AdFormat, AdReports> reports = [];

    public bool StartsByItself { get; set; } = true;

    public bool FillsLoads { get; set; } = true;

    /// <summary>Whether it can take down a full-screen advert that the game has given up on.</summary>
    public bool ClosesAdverts { get; set; } = true;

    /// <summary>The calls that throw, by the name under which they are recorded.</summary>
    public HashSet<string> Broken { get; } = [];

    /// <summary>Every call, such as "Load Rewarded" or "HideBanner", with its game time.</summary>
    public List<(string Name, double Time)> Calls { get; } = [];

    public MediationOptions? Options { get; private set; }

    public bool IsBannerUp { get; private set; }

    public bool IsInitialized { get; set; }

    public Signal<string> Initialized { get; } = new();

    public static AdInfo Ad { get; } = new("unit", "network", Revenue: 0.25);

    public int Count(string call) => Calls.Count(each => each.Name == call);

    public void FinishStarting()
    {
        IsInitialized = true;
        Initialized.Raise("NZ");
    }

    /// <summary>Reports a full-screen advert from its display to its dismissal.</summary>
    public void PlayThrough(AdFormat format, bool rewarded = false)
    {
        ReportsOf(format).Displayed.Raise(Ad);
        if (rewarded)
        {
            ReportsOf(format).RewardReceived.Raise("reward", 1);
        }

        ReportsOf(format).Hidden.Raise(Ad);
    }

    public AdReports ReportsOf(AdFormat format) => reports.GetValueOrDefault(format) ?? (reports[format] = new AdReports());

    public void Initialize(MediationOptions options)
    {
        Record(nameof(Initialize));
        Options = options;
        if (StartsByItself)
        {
            Runtime.Current.Post(FinishStarting);
        }
    }

    public void Load(AdFormat format, string unitId)
    {
        Record($"Load {format}");
        var report = ReportsOf(format);
        Runtime.Current.Post(FillsLoads ? () => report.Loaded.Raise(Ad) : () => report.LoadFailed.Raise("no fill"));
    }

    public void Show(AdFormat format, string unitId)
    {
        Record($"Show {format}");
        IsBannerUp |= format == AdFormat.Banner;
    }

    public bool Close(AdFormat format, string unitId)
    {
        Record($"Close {format}");
        return ClosesAdverts;
    }

    public void CreateBanner(string unitId, MediationBannerPosition position, bool isAdaptive) => Load(AdFormat.Banner, unitId);

    public void SetBannerBackgroundColor(string unitId, Color color) => Record(nameof(SetBannerBackgroundColor));

    public void UpdateBannerPosition(string unitId, MediationBannerPosition position) => Record(nameof(UpdateBannerPosition));

    public void HideBanner(string unitId)
    {
        Record(nameof(HideBanner));
        IsBannerUp = false;
    }

    public void DestroyBanner(string unitId) => HideBanner(unitId);

    public float GetAdaptiveBannerHeight(float width) => 50;

    public void ShowMediationDebugger() => Record(nameof(ShowMediationDebugger));

    private void Record(string call)
    {
        Calls.Add((call, Clock.Time));
        if (Broken.Contains(call))
        {
            throw new InvalidOperationException($"The SDK broke in {call}.");
        }
    }
}
