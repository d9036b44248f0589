/*
 * Describes the debug panel as data: categories of switches, steppers and commands, each holding
 * the delegates that do its work. The option entries read and write the DebugOptions given to Of
 * whenever they are used, so the list need not be rebuilt after a change. Commands for components
 * go through On or OnLineTester, which look for their targets at the time of the press. The
 * movement page gets one command for each SnakeAnimationPreset, and Apply writes the chosen one
 * into the loaded config.
 */
using Coilvane.HintSystem;
using Coilvane.LevelSystem;
using Coilvane.Movement;
using Coilvane.UI;

namespace Coilvane.DebugSystem;

/// <summary>Everything that the debug panel offers: the options, the components' developer commands and the presets.</summary>
public static class DebugMenu
{
    /// <summary>
    /// Building the list runs none of the commands. The level stepper has a floor of 1: at level 5,
    /// a step of -10 gives Math.Max(-5, 1), so 1 is stored.
    /// </summary>
    public static IReadOnlyList<DebugCategory> Of(DebugOptions options) =>
    [
        new("Game Debug",
        [
            new DebugSwitch("Show Debug Info", () => options.ShowDebugInfo, isOn => options.ShowDebugInfo = isOn),
            new DebugCommand("Load Next Level", options.LoadNextLevel, IsInNumberedLevel),
            new DebugCommand("Load Previous Level", options.LoadPreviousLevel, IsInNumberedLevel),
            new DebugCommand("Stop All Movements", options.StopAllMovements, Exists<CoilvaneManager>),
            new DebugSwitch("Disable Life Loss", () => options.DisableLifeLoss, isOn => options.DisableLifeLoss = isOn),
        ]),
        new("Game Settings",
        [
            new DebugStepper(
                "Background Mode",
                () => $"{options.BackgroundMode}",
                steps => options.BackgroundMode = options.BackgroundMode.Next(steps),
                Strides: 1),
            new DebugCommand("Next Background Mode", options.NextBackgroundMode),
            new DebugCommand("Set Background Mode DAE8F2", options.SetBackgroundModeDAE8F2),
            new DebugCommand("Set Background Mode A1B1D4", options.SetBackgroundModeA1B1D4),
            new DebugCommand("Set Background Mode Sprite", options.SetBackgroundModeSprite),
        ]),
        new("Player Data",
        [
            new DebugStepper(
                "Current Level",
                () => $"{options.CurrentLevel}",
                steps => options.CurrentLevel = Math.Max(options.CurrentLevel + steps, 1),
                Strides: [1, 10]),
        ]),
        new("Ad Debug", [new DebugCommand("Open Mediation Debugger", options.OpenMediationDebugger)]),
        new("Player Aids",
        [
            On<HintButtonController>("Show Hint Button", button => button.ShowHintButtonManual()),
            On<HintButtonController>("Hide Hint Button", button => button.HideHintButtonManual()),
            On<HintManager>("Test Camera Focus on First Snake", hints => hints.TestCameraFocusOnFirstSnake()),
            OnLineTester("Show Reference Lines", tester => tester.ForceShowReferenceLines()),
            OnLineTester("Hide Reference Lines", tester => tester.ForceHideReferenceLines()),
            OnLineTester("Check Collision States", tester => tester.CheckCollisionStates()),
            OnLineTester("Run Collision Tests", tester => tester.RunCollisionTestsManually()),
        ]),
        new("Movement", [.. SnakeAnimationPreset.All.Select(preset => new DebugCommand(preset.Label, () => Apply(preset)))]),
    ];

    // Stepping on from a daily challenge would put the player's saved level back to 2.
    private static bool IsInNumberedLevel() => Exists<CoilvaneManager>() && !ChallengeGameData.IsChallengeModeActive;

    /// <summary>
    /// Inactive components count too, so that a command such as "Show Hint Button" stays available
    /// while its button is hidden.
    /// </summary>
    private static bool Exists<T>() where T : Component => World.Find<T>(includeInactive: true) is not null;

    /// <summary>
    /// Runs the command on every match, not just the first. The search includes inactive objects,
    /// as Exists does, so an entry shown as available finds the same components when it is pressed.
    /// </summary>
    private static DebugCommand On<T>(string label, Action<T> command) where T : Component =>
        new(label, () => World.FindAll<T>(includeInactive: true).ForEach(command), Exists<T>);

    // No scene carries the tester, so the first command brings it along.
    private static DebugCommand OnLineTester(string label, Action<RedLineCollisionTester> command) =>
        On<ReferenceLineManager>(label, lines => command(lines.Owner.GetOrAdd<RedLineCollisionTester>()));

    /// <summary>Changes the record that every snake shares, until the game is closed.</summary>
    private static void Apply(SnakeAnimationPreset preset)
    {
        // Without a config the command does nothing.
        if (SnakeAnimationConfig.Load() is { } config)
        {
            preset.ApplyTo(config);
            // Must come after ApplyTo, so that the limits apply to the values the preset has just
            // written.
            config.ClampToLimits();
        }
    }
}
