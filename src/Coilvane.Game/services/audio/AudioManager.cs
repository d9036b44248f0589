/*
 * Plays the theme, the effects and the quotes through two sources, one for music and one for
 * effects, and sends haptics to the device's service. Creation must find or make the sources, then
 * load the player's switches, and only then start the theme for the active scene. A pause does not
 * forget the theme: isPaused holds back new starts, and wasPlayingBeforePause records that music
 * is owed, which the delayed resume pays. Quotes are rationed by two rotations, one for successes
 * and one for collisions, each with its own tap count and a threshold drawn at random.
 */
namespace Coilvane.AudioSystem;

/// <summary>The one source of music, effects, voice quotes and haptics. What is not set is made or loaded at creation.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const float ResumeDelay = 0.1f;

    public AudioSource? musicSource;
    public AudioSource? sfxSource;
    public AudioClip? themeMusic;
    public AudioClip? buttonClickSound;
    public AudioClip? failSound;
    public AudioClip? levelWinSound;
    public AudioClip? levelFailSound;
    public AudioClip? levelWinDotAnimationSound;
    public AudioClip? levelWinFireworkSound;
    public AudioClip? snakeFailTapSound;
    public AudioClip? snakeSuccessTapSound;
    /// <summary>
    /// An empty array is filled with the stock quotes at creation; one with entries is left as it
    /// is.
    /// </summary>
    public AudioClip?[] collisionQuotes = [];
    public AudioClip?[] successQuotes = [];
    public int minSnakesForQuote = 3;
    public int maxSnakesForQuote = 5;
    public float homeMusicVolume = 0.25f;
    public float gameMusicVolume = 0.25f;
    public float sfxVolume = 0.25f;

    private readonly QuoteRotation collisions = new();
    private readonly QuoteRotation successes = new();
    /// <summary>
    /// Stays true until the delayed resume has run, not just until it is asked for.
    /// </summary>
    private bool isPaused;

    // Also set when the theme is asked for during a pause: either way, it is owed when the pause ends.
    private bool wasPlayingBeforePause;
    /// <summary>
    /// The latest resume that was scheduled, kept so that a new pause can stop it and a second
    /// request can see it.
    /// </summary>
    private Routine? resuming;

    public bool isMusicEnabled { get; private set; } = true;

    public bool isSoundEnabled { get; private set; } = true;

    public bool isHapticsEnabled { get; private set; } = true;

    /// <summary>
    /// Null while haptics are off, which turns the calls made through it into nothing.
    /// </summary>
    private IHaptics? Haptics => isHapticsEnabled ? App.Service<IHaptics>() : null;

    /// <summary>
    /// Does nothing when sound is off, the clip is missing or the source is gone. The volume is set
    /// at each call, so a new sfxVolume is heard from the next effect on.
    /// </summary>
    public void PlaySFX(AudioClip? clip)
    {
        if (isSoundEnabled && clip is not null && sfxSource.IsAlive())
        {
            sfxSource.Volume = sfxVolume;
            sfxSource.PlayOneShot(clip);
        }
    }

    public void PlayButtonClickSound() => PlaySFX(buttonClickSound);

    public void PlayFailSound() => PlaySFX(failSound);

    public void PlayLevelWinSound() => PlaySFX(levelWinSound);

    public void PlayLevelFailSound() => PlaySFX(levelFailSound);

    public void PlayLevelWinDotAnimationSound() => PlaySFX(levelWinDotAnimationSound);

    public void PlayLevelWinFireworkSound() => PlaySFX(levelWinFireworkSound);

    public void PlaySnakeFailTapSound() => PlaySFX(snakeFailTapSound);

    public void PlaySnakeSuccessTapSound() => PlaySFX(snakeSuccessTapSound);

    /// <summary>
    /// The tap sound plays each time, the quote only when it is due. With a threshold of 4, the
    /// fourth tap plays both, and the count starts again at 0 with a newly drawn threshold.
    /// </summary>
    public void PlaySnakeSuccessWithQuote()
    {
        PlaySnakeSuccessTapSound();
        CountTowardsQuote(successes, PlayNextSuccessQuote);
    }

    public void PlaySnakeCollisionWithQuote()
    {
        PlaySnakeFailTapSound();
        CountTowardsQuote(collisions, PlayNextCollisionQuote);
    }

    /// <summary>The last life goes without a word: the level's own sound follows it.</summary>
    public void PlayCollisionQuoteOnLifeLoss(int livesRemaining)
    {
        // Takes the next quote from the same rotation as the collision taps, but leaves their
        // count alone. With 3 or more lives left it is silent too.
        if (livesRemaining is 1 or 2)
        {
            PlayNextCollisionQuote();
        }
    }

    public void PlayButtonPressHaptic() => Haptics?.PlayEmphasis(amplitude: 0.3f, frequency: 0);

    public void PlayBlockPlacementHaptic() => Haptics?.PlayEmphasis(amplitude: 0.2f, frequency: 1);

    public void PlayLevelWinHaptic() => Haptics?.PlayPreset(HapticPreset.Success);

    public void PlayWarningHaptic() => Haptics?.PlayPreset(HapticPreset.Warning);

    public void PlayLevelFailHaptic() => Haptics?.PlayPreset(HapticPreset.Failure);

    public void StopAllHaptics() => Haptics?.Stop();

    public bool GetMusicEnabled() => isMusicEnabled;

    public bool GetSoundEnabled() => isSoundEnabled;

    public bool GetHapticsEnabled() => isHapticsEnabled;

    public void SetSoundEnabled(bool enabled) => isSoundEnabled = enabled;

    public void SetHapticsEnabled(bool enabled)
    {
        isHapticsEnabled = enabled;
        // Goes to the service directly, because the Haptics property is already null when the
        // switch has just been turned off.
        App.Service<IHaptics>().IsEnabled = enabled;
    }

    public void SetMusicEnabled(bool enabled)
    {
        isMusicEnabled = enabled;
        if (enabled)
        {
            PlayThemeForActiveScene();
        }
        else
        {
            // This also cancels music owed from a pause, so a later resume does not bring it back.
            StopMusic();
        }
    }

    public void SetSFXVolume(float volume) => sfxVolume = volume;

    /// <summary>Lasts until the theme is next started.</summary>
    public void SetMusicVolume(float volume) => musicSource?.Volume = volume;

    public void OnEnterHomeScene() => PlayThemeMusicForHome();

    public void OnEnterGameScene() => PlayThemeMusicForGame();

    public void PlayThemeMusicForHome() => PlayTheme(homeMusicVolume);

    public void PlayThemeMusicForGame() => PlayTheme(gameMusicVolume);

    public void StopMusic()
    {
        wasPlayingBeforePause = false;
        musicSource?.Stop();
    }

    /// <summary>Holds the theme where it is, cuts the effects, and calls off a resume that is still waiting.</summary>
    public void PauseAllAudio()
    {
        // A resume still waiting would otherwise end this new pause after its delay.
        resuming?.Stop();
        isPaused = true;
        // Must be read before the source is paused. The old value is kept because a second pause
        // in a row finds the source silent: playing, pause, pause must still leave the theme owed.
        wasPlayingBeforePause |= musicSource is { IsPlaying: true };
        musicSource?.Pause();
        sfxSource?.Stop();
    }

    public void ResumeAllAudio()
    {
        // A second request during the wait neither restarts the delay nor adds another resume.
        if (resuming is not { IsRunning: true })
        {
            resuming = After(Wait.RealSeconds(ResumeDelay), ResumeAudioDelayed);
        }
    }

    protected override void OnCreated()
    {
        if (!ClaimInstance())
        {
            return;
        }

        // Decided before the theme is asked for below: if the game is created in the background,
        // the theme is only marked as owed.
        isPaused = !App.IsInFront;
        SetUpSourcesAndClips();
        LoadSwitches();
        Scenes.Loaded.Listen(this, OnSceneLoaded);
        // The active scene may have loaded before the listener was added, so it is handled by
        // hand.
        OnSceneLoaded(Scenes.ActiveName);
    }

    private void OnSceneLoaded(string scene)
    {
        // Other scenes change nothing here; the game's volume comes only with a call to
        // OnEnterGameScene or PlayThemeMusicForGame, or when the theme is restarted for the active
        // scene.
        if (scene == SceneNames.Home)
        {
            OnEnterHomeScene();
        }
    }

    /// <summary>
    /// Fills only the gaps, so it can run again after the sources were destroyed: clips already
    /// loaded stay. Both thresholds are drawn anew, while the tap counts go on.
    /// </summary>
    private void SetUpSourcesAndClips()
    {
        musicSource = musicSource.OrNull() ?? new SceneObject("MusicSource", Owner).Add(new AudioSource { Loop = true });
        sfxSource = sfxSource.OrNull() ?? new SceneObject("SFXSource", Owner).Add<AudioSource>();

        themeMusic ??= Clip("theme_music");
        buttonClickSound ??= Clip("button_click");
        failSound ??= Clip("fail");
        levelWinSound ??= Clip("level_win");
        levelFailSound ??= Clip("level_fail");
        levelWinDotAnimationSound ??= Clip("level_win_dot_animation");
        levelWinFireworkSound ??= Clip("level_win_firework");
        snakeFailTapSound ??= Clip("snake_fail_tap");
        snakeSuccessTapSound ??= Clip("snake_success_tap");
        // Three collision quotes are named collision_1 to collision_3. A clip that is not found
        // stays in the array as null, and its turn passes in silence.
        collisionQuotes = collisionQuotes is [] ? Quotes("collision", 3) : collisionQuotes;
        successQuotes = successQuotes is [] ? Quotes("success", 7) : successQuotes;

        DrawThreshold(collisions);
        DrawThreshold(successes);

        static AudioClip? Clip(string name) => ResourceStore.Clip($"Audios/{name}");

        static AudioClip?[] Quotes(string kind, int count) =>
            [.. Enumerable.Range(1, count).Select(number => Clip($"snake quotes/{kind}_{number}"))];
    }

    private void LoadSwitches()
    {
        // Without player data the three switches keep their defaults, all on.
        if (GameManager.Instance?.PlayerData is not { } player)
        {
            DebugLogger.LogWarning("[AudioManager] GameManager.Instance.PlayerData is null, using default audio settings");
            return;
        }

        isMusicEnabled = player.IsMusicEnabled;
        isSoundEnabled = player.IsSoundEnabled;
        isHapticsEnabled = player.IsHapticsEnabled;
        DebugLogger.LogInfo(
            $"[AudioManager] Loaded settings - Music: {isMusicEnabled}, Sound: {isSoundEnabled}, Haptics: {isHapticsEnabled}");
    }

    private void PlayNextSuccessQuote() => PlaySFX(successes.Next(successQuotes));

    private void PlayNextCollisionQuote() => PlaySFX(collisions.Next(collisionQuotes));

    private void CountTowardsQuote(QuoteRotation rotation, Action playQuote)
    {
        if (rotation.CountTap())
        {
            playQuote();
            DrawThreshold(rotation);
        }
    }

    private void DrawThreshold(QuoteRotation rotation) => rotation.Threshold = Dice.Roll(minSnakesForQuote, maxSnakesForQuote);

    private void PlayThemeForActiveScene()
    {
        // In any other scene there is no volume to choose, so nothing starts.
        if (Scenes.ActiveName is SceneNames.Home or SceneNames.Game)
        {
            PlayTheme(Scenes.ActiveName == SceneNames.Home ? homeMusicVolume : gameMusicVolume);
        }
    }

    private void PlayTheme(float volume)
    {
        if (!isMusicEnabled)
        {
            return;
        }

        if (themeMusic is null || !musicSource.IsAlive())
        {
            DebugLogger.LogWarning("AudioManager - Cannot play theme music: "
                + $"themeMusic={themeMusic is not null}, musicSource={musicSource.IsAlive()}");
            return;
        }

        // Clip and volume are set even when the theme is already playing, so going from home to
        // game changes the volume without starting the music again.
        musicSource.Clip = themeMusic;
        musicSource.Volume = volume;
        musicSource.Loop = true;
        if (isPaused)
        {
            // The source is prepared but stays silent; the resume starts it.
            wasPlayingBeforePause = true;
        }
        else if (!musicSource.IsPlaying)
        {
            musicSource.Play();
        }
    }

    private void ResumeAudioDelayed()
    {
        if (!musicSource.IsAlive() || !sfxSource.IsAlive())
        {
            DebugLogger.LogWarning("[AudioManager] Audio sources were destroyed, reinitializing...");
            SetUpSourcesAndClips();
        }

        // Cleared before the theme is started below, or PlayTheme would only mark it as owed
        // again.
        isPaused = false;
        if (wasPlayingBeforePause)
        {
            wasPlayingBeforePause = false;
            musicSource?.Resume();
            // Resuming has no effect on a source that had not been playing, as when it was just
            // rebuilt or the theme was first asked for during the pause. Then the theme starts
            // from PlayTheme.
            if (musicSource is { IsPlaying: false })
            {
                PlayThemeForActiveScene();
            }
        }
    }
}
