/*
 * Runs the game frame by frame until the window closes, with exit code 1 on an unsupported
 * machine.
 */
using Coilvane.Desktop;
using Coilvane.Stage;

return CommandLine.Run(args, options =>
{
    try
    {
        Play(options);
        return 0;
    }
    catch (UnsupportedMachineException lack)
    {
        Console.Error.WriteLine(lack.Message);
        return 1;
    }
});

static void Play(LaunchOptions options)
{
    // Disposal runs in reverse: the loop frees its graphics objects while the window still exists,
    // and the log outlives the runtime.
    using var window = new GameWindow(options.WindowSize);
    using var log = new LogFile(options.DataFolder);
    using var runtime = CoilvaneGame.Start(DesktopHost.Create(options, log));
    using var loop = new GameLoop(window, runtime);
    while (loop.Step())
    {
        log.Flush();
        loop.WaitForNextFrame();
    }
}
