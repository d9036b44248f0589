/*
 * Checks how tuning records are vetted when they are loaded. Unusable values are replaced by their
 * defaults with a warning, and the game stays playable; odd but workable values go through
 * unchanged. The first test feeds JSON assets to a whole game, the second hands records to
 * ResourceStore and calls Load itself.
 */
using Coilvane.Movement;

namespace Coilvane.Tests;

public sealed class TuningTests
{
    /// <summary>
    /// The last argument is the field and value as the warning prints them, so 1e9 is expected as
    /// 1E+09. A speed of 1e-30 is above zero and still refused. The curve cases switch the dynamic
    /// speed system on, since that is what uses the curve.
    /// </summary>
    [Theory]
    [InlineData(SnakeAnimationConfig.ResourcePath, """{ "moveSpeed": 0 }""", "moveSpeed 0")]
    [InlineData(SnakeAnimationConfig.ResourcePath, """{ "pathResolution": -3 }""", "pathResolution -3")]
    [InlineData(SnakeAnimationConfig.ResourcePath, """{ "targetTimeScale": 0 }""", "targetTimeScale 0")]
    [InlineData(SnakeAnimationConfig.ResourcePath, """{ "moveSpeed": 1e-30 }""", "moveSpeed 1E-30")]
    [InlineData(
        SnakeAnimationConfig.ResourcePath,
        """{ "useDynamicSpeedSystem": true, "speedMultiplierCurve": { "keys": [] } }""",
        "speedMultiplierCurve []")]
    [InlineData(
        SnakeAnimationConfig.ResourcePath,
        """{ "useDynamicSpeedSystem": true, "speedMultiplierCurve": null }""",
        "speedMultiplierCurve null")]
    [InlineData(CollisionShakeConfig.ResourcePath, """{ "shakeDuration": 1e9 }""", "shakeDuration 1E+09")]
    public void A_value_that_a_move_cannot_use_gives_way_to_its_default_and_the_level_is_still_won(
        string asset, string tuning, string named)
    {
        var setup = new TestSetup();
        // The asset has to be in the file system before the game starts and loads it.
        setup.Files.SetAsset($"{asset}.json", tuning);
        using var game = TestGame.Playing(Boards.OneBlocksAnother, setup);

        // The bump uses both the movement and the shake tuning, and the win shows that moves still
        // finish.
        game.Tap(snake: 1).Settle().Win();

        Assert.Equal(2, game.Lives);
        Assert.True(game.Logged($"{named} cannot be used"), $"No warning names {named}.");
    }

    [Fact]
    public void Values_that_are_only_unusual_are_kept_and_every_preset_passes_untouched()
    {
        using var game = TestGame.Playing(Boards.Lone);
        var odd = Json.Read<SnakeAnimationConfig>(
            """{ "amplitude": 0, "accelerationDurationRatio": 0, "targetTimeScale": 60, "totalSteps": 1 }""")!;
        var presets = SnakeAnimationPreset.All.Select(preset =>
        {
            var config = new SnakeAnimationConfig();
            preset.ApplyTo(config);
            return config;
        });

        foreach (var config in presets.Prepend(odd))
        {
            // Load returns the very object it was given, so a changed value would not show by
            // identity. The JSON taken beforehand reveals it.
            var written = Json.Write(config);
            ResourceStore.Provide(SnakeAnimationConfig.ResourcePath, () => config);
            Assert.Same(config, SnakeAnimationConfig.Load());
            Assert.Equal(written, Json.Write(config));
        }

        // Zero is a valid way to switch the shake or its sound off, so it must not be taken for a
        // missing value.
        var shake = Json.Read<CollisionShakeConfig>("""{ "shakeDuration": 0, "shakeStrength": 0, "soundVolume": 0 }""")!;
        ResourceStore.Provide(CollisionShakeConfig.ResourcePath, () => shake);
        Assert.Equal((0f, 0f, 0f), (CollisionShakeConfig.Load()!.shakeDuration, shake.shakeStrength, shake.soundVolume));
        Assert.False(game.Logged("cannot be used"));
    }
}
