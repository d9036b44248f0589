namespace Coilvane.UI;

/// <summary>The controller of a button that dips when it is pressed. The dip's tween id is the name of the class.</summary>
public abstract class AnimatedButton : Component
{
    public bool animateOnClick = true;
    public float clickAnimationDuration = 0.1f;
    public Vector3 clickScale = new(0.9f);
    public Ease clickAnimationEase = Ease.OutQuad;

    private Transform? buttonRectTransform;
    private Vector3 originalScale;

    /// <summary>Dips, taking over from a dip that is still running. Null without a button.</summary>
    public Tween? AnimateButtonClick()
    {
        if (buttonRectTransform is not { } transform)
        {
            return null;
        }

        var id = GetType().Name;
        var half = clickAnimationDuration / 2;
        Tweens.Kill(id);
        return new Sequence()
            .Then(transform.TweenScale(clickScale, half).WithEase(clickAnimationEase))
            .Then(transform.TweenScale(originalScale, half).WithEase(clickAnimationEase))
            .WithId(id)
            .WithTarget(this);
    }

    /// <summary>Listens to a button, and takes the scale that it has now as the one to which every dip returns.</summary>
    protected void Adopt(Button button, Action onClick)
    {
        buttonRectTransform = button.Transform;
        originalScale = button.Transform.LocalScale;
        button.Clicked.Listen(this, onClick);
    }

    /// <summary>Dips if <see cref="animateOnClick"/> is on. Null when nothing is played.</summary>
    protected Tween? AnimatePress() => animateOnClick ? AnimateButtonClick() : null;
}
