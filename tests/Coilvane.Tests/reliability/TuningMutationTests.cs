/*
 * Puts odd values into the tuning files for snake movement and collision shake, and checks that a
 * level can still be finished. Each sample writes both changed files into a new setup, starts a
 * game on it, taps a snake and leaves the rest to the patient player.
 */
using Coilvane.Movement;
using CsCheck;

namespace Coilvane.Tests;

public sealed class TuningMutationTests
{
    [Fact]
    public void No_mutated_tuning_record_leaves_a_level_that_cannot_be_won()
    {
        string[] oddValues =
        [
            "null", "true", "[]", "{}", "\"X\"", "\"InExpo\"", "0", "-1", "-3", "0.05", "1.5", "99", "1e-30", "1e30", "2147483647",
            "-2147483648", """{ "keys": [] }""", """{ "keys": null }""", """{ "keys": [{ "time": 0, "value": 0 }] }""",
            "\"Audios/none\"", "\"../Audios/collision\"",
        ];
        // Each file gets zero to three swaps, so a sample can also leave one or both as they were.
        var swaps = Gen.Select(Gen.Int.NonNegative, Gen.Int[0, oddValues.Length - 1].Select(i => oddValues[i])).Array[0, 3];
        var (movement, shake) = (Shipped<SnakeAnimationConfig>(), Shipped<CollisionShakeConfig>());

        // One thread only, since the game is reached through static state such as World, which
        // parallel samples would share.
        Gen.Select(swaps, swaps).Sample((movementSwaps, shakeSwaps) =>
        {
            var setup = new TestSetup();
            setup.Files.SetAsset($"{SnakeAnimationConfig.ResourcePath}.json", JsonMutants.Swap(movement, movementSwaps));
            setup.Files.SetAsset($"{CollisionShakeConfig.ResourcePath}.json", JsonMutants.Swap(shake, shakeSwaps));
            using var game = TestGame.Playing(Boards.OneBlocksAnother, setup);
            // The store may report a value it cannot read; this excuses no other message.
            game.AllowError("[ResourceStore] Cannot read");

            game.Tap(snake: 1);
            new PatientPlayer(game, continuesAfterFailure: false).Finish();
        }, iter: 100, threads: 1);
    }

    /// <summary>The shipped file with every field of the record written out, so that any of them can be mutated.</summary>
    private static string Shipped<T>() where T : class =>
        Json.Write(Json.Read<T>(File.ReadAllText(Path.Join(MemoryFileSystem.AssetFolder, $"{typeof(T).Name}.json"))));
}
