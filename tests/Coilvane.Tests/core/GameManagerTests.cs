/*
 * Checks how the hub of the game starts its services, reports to them, saves and makes them again
 * after a loss. Tests launch a game, put it through scene loads, pauses or loss of focus, and read
 * the hub, the journal of reporting calls, the log or the count of file writes. Two fakes at the
 * end replace game services that fail and analytics that answer at once. Hub reads the static
 * instance afresh, so a test that compares hubs keeps its own reference.
 */
using Coilvane.AnalyticsSystem;

namespace Coilvane.Tests;

public sealed class GameManagerTests
{
    private static GameManager Hub => GameManager.Instance!;

    [Fact]
    public void Both_reporting_services_learn_the_user_id_and_analytics_hears_of_each_new_level()
    {
        using var game = TestGame.In(SceneNames.Home, new TestSetup().WithSave());
        game.Player.SetLevel(4);
        // The whole journal is compared: attribution hears the user id but must not hear of the
        // level.
        Assert.Equal(["user_id value=tester", "level value=4"], game.Journal("analytics", "property"));
        Assert.Equal(["user_id value=tester"], game.Journal("attribution", "property"));
    }

    [Theory]
    [InlineData(DependencyStatus.Available, "tester")]
    [InlineData(DependencyStatus.Missing, null)]
    public void Analytics_that_answer_before_the_hub_listens_are_not_missed(DependencyStatus status, string? userId)
    {
        var sdk = new InstantAnalytics(status);
        using var game = TestGame.Launch(new TestSetup().WithSave().WithService<IAnalyticsSdk>(sdk));
        // The fake answers inside CheckDependencies, before that call returns. Available must
        // still lead to a user id, and Missing must leave both the id and Hub.Analytics null.
        Assert.Equal((userId, userId is not null), (sdk.UserId, Hub.Analytics is not null));
    }

    [Fact]
    public void A_second_hub_removes_itself_and_touches_nothing()
    {
        using var game = TestGame.In(SceneNames.Home);
        var (hub, writes) = (Hub, game.Files.WriteCount);
        Scenes.Load(SceneNames.Splash);
        game.Frames(3);
        Assert.Same(hub, Assert.Single(World.FindAll<GameManager>()));
        // An unchanged count shows that the second hub saves neither when it starts nor when it
        // goes.
        Assert.Equal(writes, game.Files.WriteCount);
    }

    [Fact]
    public void Losing_focus_pausing_and_quitting_each_save()
    {
        // Not a using declaration, because disposing the game is itself the third way of leaving
        // under test.
        var game = TestGame.In(SceneNames.Home);
        foreach (var leave in new[] { () => game.Runtime.SetFocus(false), () => game.Runtime.SetPaused(true), game.Dispose })
        {
            // Counted anew for each way, so pausing must write even though losing focus has just
            // done so.
            var writes = game.Files.WriteCount;
            leave();
            Assert.Equal(writes + 1, game.Files.WriteCount);
        }
    }

    [Fact]
    public void What_failed_game_services_held_back_is_started_on_the_next_return()
    {
        var core = new FailingGameServices();
        using var game = TestGame.In(SceneNames.Home, new TestSetup().WithService<IGameServicesCore>(core));
        game.AssertError("no game services");
        Assert.Equal((null, null), (Hub.Audio, Hub.Ads));

        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        game.Seconds(0.5);
        // The fake fails on the retry too, and audio and ads must start in spite of that.
        game.AssertError("Error re-initializing game services");
        // The pattern also fails when Audio or Ads is null.
        Assert.True(Hub is { Audio.musicSource.IsPlaying: true, Ads.Rewarded.IsLoaded: true });
    }

    [Fact]
    public void Services_that_were_lost_in_the_background_are_made_again()
    {
        using var game = TestGame.In(SceneNames.Home);
        game.Runtime.SetPaused(true);
        Array.ForEach(Services(), service => service!.Owner.Destroy());
        game.Frames().Runtime.SetPaused(false);
        // Coming back does not recreate them on the spot; they are there only after the half
        // second below.
        Assert.All(Services(), Assert.Null);

        game.Seconds(0.5);
        Assert.All(Services(), Assert.NotNull);
        Assert.True(Hub is { Ads: { IsInitialized: true, Banner.IsLoaded: true }, SocialSdkManager.IsInitialized: true });

        static Component?[] Services() => [Hub.Audio, Hub.Ads, Hub.AnalyticsManager, Hub.Attribution, Hub.SocialSdkManager];
    }

    [Fact]
    public void The_banner_is_seen_to_before_the_managers_are_checked()
    {
        using var game = TestGame.Playing(Boards.Lone);
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        game.Seconds(0.5);

        // A line that was not logged has index -1, which breaks the range at either end.
        Assert.InRange(LineOf("Restoring banner ad after app resume"), 0, LineOf("Validating managers"));

        int LineOf(string text) => game.Lines.FindIndex(line => line.Text.Contains(text));
    }

    private sealed class FailingGameServices : IGameServicesCore
    {
        public bool IsInitialized => false;

        /// <summary>
        /// Posted rather than called directly, so the failure arrives after Initialize has
        /// returned.
        /// </summary>
        public void Initialize(Action<Exception?> finished) => Runtime.Current.Post(() => finished(new("no game services")));
    }

    private sealed class InstantAnalytics(DependencyStatus status) : IAnalyticsSdk
    {
        public string? UserId { get; private set; }

        public void CheckDependencies(Action<DependencyStatus> finished) => finished(status);

        public void SetUserId(string userId) => UserId = userId;

        public void LogEvent(string name, AnalyticsParameter[] parameters) { }

        public void SetUserProperty(string name, string value) { }
    }
}
