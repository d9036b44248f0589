/*
 * Checks the list of marks that the interface hands over for drawing: what is in it, in which
 * order, and at what size pictures are rasterised. Tests build widgets with the Mockups helpers,
 * play frames so that the list is rebuilt, then read Marks, which copies the list as it stands at
 * that moment.
 */
using static Coilvane.Tests.Mockups;

namespace Coilvane.Tests;

public sealed class InterfaceListTests : IDisposable
{
    private static readonly Sprite wide = new("wide", """<svg viewBox="0 0 200 100"/>""");
    private static readonly Sprite tall = new("tall", """<svg viewBox="0 0 100 200"/>""");

    private readonly TestRun run = new();

    private Mark[] Marks => run.Runtime.InterfaceList.Marks.ToArray();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Only_what_shows_is_listed_from_back_to_front_with_the_fade_and_clip_of_all_above_it()
    {
        // Made first but sorted above the other canvas, so creation order alone would list it
        // wrongly.
        NewCanvas(sortOrder: 1).Box().With(new Label { Text = "front" });
        var window = NewCanvas().Box().With(new WidgetGroup { Alpha = 0.5f }).Owner.Widget;
        window.ClipsChildren = true;
        window.Box().With(new Label { Text = "faded", Alpha = 0.5f });
        window.Box(y: 400).With(new Label { Text = "clipped away" });
        window.Box().With(new Label { Text = "inactive" }).Owner.SetActive(false);
        // Disabling a component hides only what it draws, while deactivating an object hides the
        // object, so the child still shows.
        window.Box().With(new Label { Text = "disabled", Enabled = false }).Box().With(new Label { Text = "its child" });

        Assert.Equal(["faded", "its child", "front"], run.Frames().Texts);
        // Fades multiply: 0.5 of the group times 0.5 of the label, then the group alone, then
        // neither.
        Assert.Equal([0.25f, 0.5f, 1], Marks.Select(mark => mark.Tint.A));
        Assert.Equal((window.ScreenBounds, Display.Size), (Marks[0].Clip, Marks[2].Clip.Size));
    }

    [Fact]
    public void A_popping_picture_is_rasterised_at_a_few_sizes_and_ends_pixel_exact()
    {
        var picture = NewCanvas().Box().With(new Picture { Sprite = wide });
        picture.Transform.LocalScale = new Vector3(0.01f);
        // OutBack overshoots 1.5 and returns, so sizes are passed in both directions.
        picture.Transform.TweenScale(1.5f, 1).WithEase(Ease.OutBack);

        var details = Enumerable.Range(0, 70).Select(_ => run.Frames().Runtime.InterfaceList.Marks[0].Detail);

        Assert.InRange(details.Distinct().Count(), 2, 5);
        // The 2 to 1 picture is fitted into its 100 by 100 box without being stretched.
        Assert.Equal((new Vector2(100, 50), true), (Marks[0].Size, Marks[0].IsAtRest));
        Assert.Equal(1.5f, Marks[0].Detail, 1e-3f);
    }

    [Fact]
    public void A_picture_that_never_stops_pulsing_follows_a_resize()
    {
        var canvas = NewCanvas();
        canvas.ReferenceSize = Display.Size;
        canvas.Box().With(new Picture { Sprite = wide }).Transform.TweenScale(1.1f, 1).Looping(LoopKind.Yoyo);

        run.Frames(10);
        Display.Resize(270, 480);
        run.Frames(10);

        // Halving the screen halves the canvas scale, so the pulse between 1 and 1.1 now needs 0.5
        // to 0.55. Waiting for the picture to come to rest would never update it.
        Assert.InRange(Marks[0].Detail, 0.5f, 0.55f);
    }

    [Fact]
    public void A_frame_animation_loops_and_holds_its_frame_while_disabled()
    {
        var picture = NewCanvas().Box().With(new Picture());
        var wave = new Reel("Wave", Seconds: 2, time => picture.Sprite = time < 1 ? wide : tall);
        var animation = picture.Widget.With(new FrameAnimation(wave));

        Assert.Equal(["tall"], run.Seconds(1.5).Pictures);
        animation.Enabled = false;
        Assert.Equal(["tall"], run.Seconds(1).Pictures);
        animation.Enabled = true;
        // Resumes from 1.5 and reaches 2.5, which is 0.5 into the next round. Had time run on
        // while disabled, it would show the tall picture.
        Assert.Equal(["wide"], run.Seconds(1).Pictures);
    }

    [Fact]
    public void Particles_fly_up_fall_and_are_gone()
    {
        var burst = NewCanvas().Box().With(new ParticleBurst { Sprites = [wide], Count = 10, Speed = (400, 500), Gravity = 300 });
        // Average height of the particles above the burst's own position.
        float Height() => Marks.Average(mark => mark.ToScreen.Translation.Y) - Middle.Y;

        burst.Play();
        run.Seconds(0.7);
        Assert.Equal(10, Marks.Length);
        Assert.True(Height() > 50);

        run.Seconds(1.7);
        Assert.True(Height() < 0);

        run.Seconds(2);
        Assert.False(burst.IsPlaying);
    }
}
