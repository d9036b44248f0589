namespace Coilvane.AudioSystem;

/// <summary>The click and the pulse of an interface button.</summary>
public static class SimpleButtonAudio
{
    public static void PlayClickSound()
    {
        if (AudioManager.Instance is not { } audio)
        {
            Log.Warning("SimpleButtonAudio: No audio system available for button click");
            return;
        }

        audio.PlayButtonClickSound();
        audio.PlayButtonPressHaptic();
    }
}
