/*
 * Ties each tutorial to its configuration entry, its save flag and its sequence, so that the
 * manager can treat them alike. The manager searches All by the level in the configuration, asks
 * IsDue, builds a sequence with NewSequence and calls SetCompleted once the gesture was made.
 */
using Coilvane.Models;
using Coilvane.Services.SaveSystem;

namespace Coilvane.TutorialSystem;

/// <summary>One of the four tutorials: its entry in the configuration, its flag in the save, and what runs it.</summary>
internal sealed record Tutorial(
    string Name,
    int UsualLevel,
    Func<TutorialConfig, TutorialData?> Entry,
    Func<PlayerDataService, bool> IsDue,
    Action<PlayerDataService> SetCompleted,
    Func<TutorialManager, TutorialSequence> NewSequence)
{
    /// <summary>
    /// UsualLevel does not decide when a tutorial is shown, as the configuration's level does that.
    /// It serves CompleteTutorial, which gets a bare level number.
    /// </summary>
    public static readonly Tutorial SnakeTap = new(
        "Snake tap",
        UsualLevel: 1,
        config => config.snakeTapTutorial,
        player => player.ShouldShowSnakeTapTutorial(),
        player => player.SetSnakeTapTutorialCompleted(),
        manager => new SnakeTapTutorial(manager));

    public static readonly Tutorial Zoom = new(
        "Zoom",
        UsualLevel: 6,
        config => config.zoomTutorial,
        player => player.ShouldShowZoomTutorial(),
        player => player.SetZoomTutorialCompleted(),
        manager => new ZoomTutorial(manager));

    /// <summary>
    /// The configuration and the save know this one as the path show tutorial, so both delegates
    /// use that name.
    /// </summary>
    public static readonly Tutorial ReferenceLineButton = new(
        "Reference line button",
        UsualLevel: 10,
        config => config.pathShowTutorial,
        player => player.ShouldShowPathShowTutorial(),
        player => player.SetPathShowTutorialCompleted(),
        manager => new ReferenceLineButtonTutorial(manager));

    /// <summary>
    /// Static fields are filled in the order they are written. All four tutorials must stay above
    /// All, or it would hold nulls.
    /// </summary>
    public static readonly Tutorial Drag = new(
        "Drag",
        UsualLevel: 11,
        config => config.dragTutorial,
        player => player.ShouldShowDragTutorial(),
        player => player.SetDragTutorialCompleted(),
        manager => new DragTutorial(manager));

    /// <summary>Of two that are set for the same level, only the earlier ever runs.</summary>
    public static readonly Tutorial[] All = [SnakeTap, Zoom, ReferenceLineButton, Drag];
}
