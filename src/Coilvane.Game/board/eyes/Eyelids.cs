using Coilvane.RenderingSystem;

namespace Coilvane.SnakeSystem;

/// <summary>The lids of one head. A lid closes by growing along its own y axis.</summary>
internal sealed class Eyelids(SnakeEyeAnimator settings, params Transform?[] lids)
{
    /// <summary>One closing and opening. It is kept when it ends, so that it can be restarted instead of rebuilt.</summary>
    public Tween CreateBlink() => new Sequence()
        .Then(Move(settings.eyelidOpenYScale, settings.eyelidClosedYScale))
        .Then(Move(settings.eyelidClosedYScale, settings.eyelidOpenYScale))
        .InRealTime()
        .KeptOnCompletion()
        .OnKill(Open);

    public void Open() => SetHeight(settings.eyelidOpenYScale);

    public void Paint(SnakeColors colors)
    {
        foreach (var lid in lids)
        {
            if (lid?.Owner.Get<Renderer>() is { Material: not null } renderer)
            {
                renderer.Material = MaterialPool.Instance.GetSnakeHeadMaterial(colors);
            }
        }
    }

    private Tween Move(float from, float to) =>
        Tweens.To(() => from, SetHeight, to, settings.blinkDuration / 2).WithEase(Ease.OutQuart);

    private void SetHeight(float scale)
    {
        foreach (var lid in lids)
        {
            lid?.LocalScale = lid.LocalScale with { Y = scale };
        }
    }
}
