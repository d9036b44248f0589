/*
 * Loads the template for the no-exit message and plays one floating copy of it in the game area.
 * Show needs the template to be assigned to the manager beforehand; it creates the copy, places it
 * and hands it to the animation, which destroys it when its sequence is killed.
 */
namespace Coilvane.HintSystem;

/// <summary>The text that floats up and fades when there is no snake to hint.</summary>
internal static class NoExitText
{
    private static readonly string[] templatePaths =
        ["UI/NoExitSnakeLeftText", "Templates/NoExitSnakeLeftText", "NoExitSnakeLeftText"];

    public static Template? LoadNoExitSnakeTextTemplate(HintManager hints)
    {
        // The query is lazy and keeps the array's order, so a later path is tried only when the
        // earlier ones gave null.
        var template = templatePaths.Select(ResourceStore.Load<Template>).FirstOrDefault(found => found is not null);
        if (template is null)
        {
            DebugLogger.LogWarning(
                $"HintSystem: Failed to load the NoExitSnakeLeftText template from {string.Join(", ", templatePaths)}");
        }
        else
        {
            hints.Trace("Loaded the NoExitSnakeLeftText template");
        }

        return template;
    }

    public static void Show(HintManager hints)
    {
        if (hints.noExitSnakeLeftTextTemplate is not { } template)
        {
            hints.Warn("The no-exit text template is not assigned!");
            return;
        }

        if (GameArea.FindGameAreaTransform() is not { } area)
        {
            hints.Warn("Could not find GameArea in UI Canvas > Vertical Layout > GameArea hierarchy!");
            return;
        }

        var instance = template.Instantiate(area);
        if (instance.Get<Widget>() is not { } text)
        {
            DebugLogger.LogError("HintSystem: The floating text template must carry a Widget for its placement!");
            // The copy is already in the scene here, so it has to be removed before giving up.
            instance.Destroy();
            return;
        }

        text.AnchorMin = Anchor.Left;
        text.AnchorMax = Anchor.Right;
        text.Pivot = Anchor.Center;
        // Set before the animation starts, because the rise is measured from this position: from
        // zero it ends at (0, 100).
        text.Position = Vector2.Zero;
        PlayFloatingTextAnimation(text);
        hints.Trace("Started floating text animation (fade in -> float up -> fade out)");
        hints.Trace("Showed 'No Exit Snake Left' text in GameArea with floating animation");
    }

    private static void PlayFloatingTextAnimation(Widget text)
    {
        var group = text.Owner.GetOrAdd<WidgetGroup>();
        // Transparent from the start, so that the text does not flash before the fade in.
        group.Alpha = 0;

        // A level reset kills every tween, and the text must not be left hanging then.
        new Sequence()
            .Then(group.TweenAlpha(1, 0.2f))
            .With(text.TweenPosition(text.Position + new Vector2(0, 100), 0.5f).WithEase(Ease.OutQuart))
            .ThenWait(0.1f)
            .Then(group.TweenAlpha(0, 0.2f).WithEase(Ease.InQuad))
            .WithId($"FloatingText_{text.Owner.InstanceId}")
            .OnKill(text.Owner.Destroy);
    }
}
