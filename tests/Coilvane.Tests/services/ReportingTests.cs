/*
 * Checks what the analytics, attribution and social services pass on. The tests report events or
 * raise the services' callbacks in a running game, then read the recorded events, the log and the
 * journal file. Several depend on timing: an event reported before the first frame is lost, not
 * queued.
 */
using Coilvane.AnalyticsSystem;
using Coilvane.AttributionSystem;
using Coilvane.Services.Local;

namespace Coilvane.Tests;

public sealed class ReportingTests
{
    /// <summary>
    /// 0.5 and 0.25 are exact in binary, so widening the float to a double leaves no rounding error
    /// to compare.
    /// </summary>
    [Theory]
    [InlineData(3, 3L)]
    [InlineData(0.5f, 0.5)]
    [InlineData(0.25, 0.25)]
    [InlineData(true, "True")]
    public void A_value_is_sent_as_an_integer_a_double_or_a_text(object given, object sent) =>
        Assert.Equal(sent, new AnalyticsParameter("name", given).Value);

    [Fact]
    public void Events_are_lost_until_the_service_is_ready_and_then_keep_the_order_of_their_parameters()
    {
        using var game = TestGame.Launch();
        AnalyticsManager.Report("early");
        game.Frames();
        AnalyticsManager.Report("bare");
        // "z" is added before "a", so sorting the parameters by name would fail the test.
        AnalyticsManager.Report("full", new() { ["z"] = 1, ["a"] = "two" });

        Assert.Equal(["bare", "full z=1 a=two"], game.Events());
        Assert.True(game.Logged("Event sent: bare | Parameters: [no parameters] | User Properties: [current_level: 1]"));
    }

    [Fact]
    public void The_journal_never_outgrows_its_bound()
    {
        using var game = TestGame.In(SceneNames.Home);
        // Leaves ten bytes below the bound, too few for the next event. The old content has to go
        // and the new event has to stay.
        game.Files[EventJournal.FileName] = new string('\n', (int)EventJournal.MaxBytes - 10);
        AnalyticsManager.Report("latest");
        Assert.Equal(["latest"], game.Events());
        Assert.InRange(game.Files[EventJournal.FileName]!.Length, 1, 200);
    }

    [Fact]
    public void The_developer_key_reaches_no_log_and_no_event_even_when_the_service_quotes_it()
    {
        using var game = TestGame.In(SceneNames.Home);
        var key = BuildSettings.Current.attributionDevKey!;
        AttributionManager.Instance!.onConversionDataFail($"unknown key {key}");
        // The text opens a brace but is not valid JSON, so the key also passes through the
        // handling of a parse error.
        AttributionManager.Instance.onAppOpenAttribution($"{{ malformed {key}");

        game.AssertError("Error details: unknown key ***");
        game.AssertError("Error processing app open attribution");
        game.AllowError("");
        Assert.False(game.Logged(key));
        Assert.DoesNotContain(key, game.Files[EventJournal.FileName]);
    }

    [Fact]
    public void The_social_network_hears_of_the_start_and_of_every_return()
    {
        using var game = TestGame.In(SceneNames.Home);
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        // One line comes from the start and one from the return; the pause itself adds none.
        Assert.Equal(2, game.Lines.Count(line => line.Text.Contains("App activated")));
    }
}
