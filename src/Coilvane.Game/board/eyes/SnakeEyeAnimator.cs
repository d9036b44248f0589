/*
 * Runs the eye animations of one head by steering three helpers, which read their timings and
 * ranges from this component. OnCreated finds the transforms and builds the helpers, OnFirstFrame
 * starts the wandering loop and sets the first blink time, and OnFrame blinks whenever that time
 * has passed. A stun pauses wandering and blinking and swaps the normal eyes for the dizzy pair;
 * ending it swaps them back and resumes what was paused. The flags isAnimating and isStunned
 * decide which of these steps may run.
 */
namespace Coilvane.SnakeSystem;

/// <summary>Brings a head to life: its pupils wander, its lids blink, and after a collision its eyes spin.</summary>
public sealed class SnakeEyeAnimator : Component
{
    private const float LatestFirstBlink = 25;

    private static readonly PerRun<int> globalAnimationCounter = new(() => 0);

    public float eyeMovementRange = 0.001f;
    public float minMovementDuration = 1;
    public float maxMovementDuration = 3;
    public float minPauseDuration = 0.2f;
    public float maxPauseDuration = 0.8f;
    public Ease eyeMovementEase = Ease.InOutSine;

    public bool enableBlinking = true;
    public float minBlinkInterval = 4;
    public float maxBlinkInterval = 6;
    /// <summary>
    /// Seconds for closing and opening together, so each half takes 0.265.
    /// </summary>
    public float blinkDuration = 0.53f;
    public float eyelidOpenYScale;
    public float eyelidClosedYScale = 1;

    /// <summary>
    /// Degrees per second. StunEye turns 1800 degrees per loop, so 360 gives a loop of 5 seconds.
    /// </summary>
    public float stunSpinSpeed = 360;
    public float stunScaleMax = 1.1f;
    public float stunScaleMin = 0.9f;
    public float stunScaleDuration = 0.8f;
    public Ease stunScaleEase = Ease.InOutSine;

    // Any left unset is looked up among the head's children at creation.
    public Transform? eye1Transform;
    public Transform? eye2Transform;
    public Transform? stunEye1Transform;
    public Transform? stunEye2Transform;
    public Transform? eyelid1Transform;
    public Transform? eyelid2Transform;

    private EyeWander eyes = null!;
    private Eyelids lids = null!;
    private StunEye[] stunEyes = [];
    private Tween? eyeMovementSequence;
    private Tween? blinkSequence;
    private Tween[] stunTweens = [];
    private string animationId = "";
    private double nextBlinkTime;

    public bool isAnimating { get; private set; }

    public bool isStunned { get; private set; }

    private bool CanBlink => isAnimating && enableBlinking && !isStunned;

    private Tween?[] AllTweens => [eyeMovementSequence, blinkSequence, .. stunTweens];

    public void ApplyEyelidColors(SnakeColors colors) => lids.Paint(colors);

    public void StartEyeAnimation()
    {
        // A second loop would fight the first over the same eyes. A head without both eyes never
        // counts as animating, and so does not blink either.
        if (isAnimating || !eyes.HasBothEyes)
        {
            return;
        }

        isAnimating = true;
        eyeMovementSequence = eyes.CreateContinuousEyeLoop().WithId($"{animationId}_EyeMovement");
    }

    public void StopEyeAnimation()
    {
        isAnimating = false;
        // Killing comes before EndStunEffect, which ends by playing whatever tweens are left.
        Array.ForEach(AllTweens, tween => tween?.Kill());
        lids.Open();
        eyes.LookAhead();
        EndStunEffect();
    }

    public void PauseAnimation() => Array.ForEach(AllTweens, tween => tween?.Pause());

    public void ResumeAnimation() => Array.ForEach(AllTweens, tween => tween?.Play());

    public void SetBlinkingEnabled(bool enabled)
    {
        enableBlinking = enabled;
        if (!enabled)
        {
            blinkSequence?.Kill();
            lids.Open();
        }
        else if (isAnimating)
        {
            lids.Open();
            ScheduleFirstBlink();
        }
    }

    public void TriggerBlink()
    {
        // When blinking is barred, nextBlinkTime stays as it is. A blink that falls due during a
        // stun therefore happens on the first frame after it.
        if (CanBlink)
        {
            PerformBlink();
            // With the default intervals the next blink comes 3 to 7 seconds later: 4 - 1 at the
            // least, 6 + 1 at the most.
            nextBlinkTime = Clock.Time + Dice.Between(minBlinkInterval, maxBlinkInterval) + Dice.Between(-1, 1);
        }
    }

    public void StartStunEffect()
    {
        // Both dizzy eyes are needed; with one or none the stun does not begin and the normal eyes
        // stay visible.
        if (isStunned || stunEyes is not [var first, var second])
        {
            return;
        }

        isStunned = true;
        // Has to come before the new stun tweens are stored, because AllTweens would then include
        // them and they would be paused too.
        PauseAnimation();
        eyes.SetShown(false);
        stunTweens = [.. first.Show(1, $"{animationId}_Stun_Eye1"), .. second.Show(-1, $"{animationId}_Stun_Eye2")];
        // The pause may have caught a blink halfway, with the lids partly shut.
        lids.Open();
    }

    public void EndStunEffect()
    {
        if (!isStunned)
        {
            return;
        }

        isStunned = false;
        Array.ForEach(stunTweens, tween => tween.Kill());
        Array.ForEach(stunEyes, eye => eye.Hide());
        eyes.SetShown(true);
        eyes.LookAhead();
        ResumeAnimation();
    }

    public void OnSnakeClicked() => ForceEndStunEffect();

    public void OnValidSnakeRelease() => ForceEndStunEffect();

    public void ForceResetStunState() => ForceEndStunEffect();

    protected override void OnCreated()
    {
        globalAnimationCounter.Value++;
        animationId = $"SnakeEyeAnimator_{InstanceId}_{globalAnimationCounter.Value}_{Dice.UniqueId().ToString()[..8]}";
        // Must precede the helpers, which take the transforms and remember their resting positions
        // when they are built.
        FindUnsetChildren();

        Transform?[] dizzy = [stunEye1Transform, stunEye2Transform];
        stunEyes = [.. dizzy.OfType<Transform>().Select(eye => new StunEye(this, eye))];
        eyes = new EyeWander(this, eye1Transform, eye2Transform);
        lids = new Eyelids(this, eyelid1Transform, eyelid2Transform);
        lids.Open();
        Array.ForEach(stunEyes, eye => eye.Hide());
    }

    protected override void OnFirstFrame()
    {
        StartEyeAnimation();
        // A stun can begin before the first frame, when there was no loop to pause yet. The new
        // loop is held here until EndStunEffect resumes it.
        if (isStunned)
        {
            eyeMovementSequence?.Pause();
        }

        if (enableBlinking)
        {
            ScheduleFirstBlink();
        }
    }

    protected override void OnFrame()
    {
        if (Clock.Time >= nextBlinkTime)
        {
            TriggerBlink();
        }
    }

    protected override void OnDestroyed() => Array.ForEach(AllTweens, tween => tween?.Kill());

    private void FindUnsetChildren()
    {
        eye1Transform ??= Find("Eye_1");
        eye2Transform ??= Find("Eye_2");
        stunEye1Transform ??= Find("Stun_Eye_1");
        stunEye2Transform ??= Find("Stun_Eye_2");
        eyelid1Transform ??= Find("Eyelid_1");
        eyelid2Transform ??= Find("Eyelid_2");

        Transform? Find(string name) => Owner.Child(name)?.Transform;
    }

    // Spread widely, so that the snakes of a level do not blink together.
    private void ScheduleFirstBlink() => nextBlinkTime = Clock.Time + Dice.Between(0, LatestFirstBlink);

    private void PerformBlink()
    {
        // A finished blink is kept and restarted. Its timing and scales were read when it was
        // built, so a changed blinkDuration shows only after a rebuild.
        blinkSequence = blinkSequence.OrNull() ?? lids.CreateBlink().WithId($"{animationId}_Blink");
        blinkSequence.Restart();
    }

    /// <summary>
    /// Goes further than EndStunEffect: it also ends leftover tweens on the dizzy eyes and undoes
    /// their rotation, which Hide leaves as it was.
    /// </summary>
    private void ForceEndStunEffect()
    {
        if (isStunned)
        {
            EndStunEffect();
            Array.ForEach(stunEyes, eye => eye.Unwind());
            lids.Open();
        }
    }
}
