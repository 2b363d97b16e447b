using System.Diagnostics;

namespace Platform.Desktop;

/// <summary>
/// Runs the app on the desktop. Windowed: opens the window, creates the runtime (settings, identity, the edition's
/// data folder, window input), installs the graphics device, the drawn ad presenter, the share sheet's clipboard and the link opener, boots the app, then each
/// frame reports the phone screen's size and the window's focus, steps the runtime with the real frame time and
/// lets it draw, until the window closes, the app quits or the frame budget is spent; then optionally saves a
/// screenshot of the last frame (before it is presented) and shuts down cleanly. Headless: the same runtime with
/// no window, stepped at a fixed 1/60 s. Returns the process exit code.
/// </summary>
public static class DesktopHost
{
    public const int ExitOk = 0, ExitFailed = 1, ExitNoDisplay = 2;
    const float HeadlessStep = 1f / 60f;

    public static int Run(DesktopHostOptions options)
    {
        DesktopWindow? window = null;
        if (!options.Headless && (window = DesktopWindow.Open(options.Identity.ProductTitle)) == null) return ExitNoDisplay;
        var clock = Stopwatch.StartNew();
        var input = new RaylibInput();
        RaylibGraphicsDevice? device = null;
        ConsoleCancelEventHandler? interrupt = null;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions
            {
                Settings = options.Settings,
                Identity = options.Identity,
                DataFolder = AppPaths.DataFolderFor(options.Settings, options.Identity.ApplicationId),
                Headless = options.Headless,
                Realtime = () => (float)clock.Elapsed.TotalSeconds,
                InputSource = window != null ? input : null,
            });
            interrupt = (_, e) => { e.Cancel = true; runtime.Post(runtime.RequestQuit); };
            Console.CancelKeyPress += interrupt;
            if (window != null) RenderSystem.Of(runtime).Device = device = new RaylibGraphicsDevice();
            if (window != null) runtime.Service<AdSimulation>().InstallScreenPresenter();
            if (window != null) runtime.Service<ShareService>().CopyToClipboard = Raylib_cs.Raylib.SetClipboardText;
            if (window != null) runtime.Service<LinkOpener>().Launch = DesktopLinks.Open;
            DesktopAudio.Install(runtime);
            runtime.Service<PermissionService>().MicrophonePresent = () => Microphone.Devices.Length > 0;
            options.Boot(runtime);
            if (window != null) RunWindowed(runtime, window, input, device!, options);
            else RunHeadless(runtime, options, clock);
            if (options.ScreenshotFile != null) SaveScreenshot(device, options.ScreenshotFile);
            options.AfterLastFrame?.Invoke();
            return ExitOk;
        }
        catch (Exception e)
        {
            Log.Error($"The app stopped on an error: {e}");
            return ExitFailed;
        }
        finally
        {
            if (interrupt != null) Console.CancelKeyPress -= interrupt;
            device?.Dispose();
            window?.Dispose();
        }
    }

    static void RunWindowed(Runtime runtime, DesktopWindow window, RaylibInput input, RaylibGraphicsDevice device, DesktopHostOptions options)
    {
        float dt = 1f / 60f;
        for (int frame = 0; options.Frames is not { } n || frame < n; frame++)
        {
            device.Present();
            if (window.CloseRequested || runtime.QuitRequested) break;
            window.ApplyFrameRate(runtime.TargetFrameRate);
            var layout = window.Layout;
            input.Layout = device.Layout = layout;
            if (layout.Width != runtime.Screen.Width || layout.Height != runtime.Screen.Height) runtime.Screen.Resize(layout.Width, layout.Height);
            window.ReportState(runtime);
            runtime.Step(dt);
            dt = window.FrameSeconds;
            options.AfterFrame?.Invoke(runtime, dt);
        }
    }

    static void RunHeadless(Runtime runtime, DesktopHostOptions options, Stopwatch clock)
    {
        double next = 0;
        for (int frame = 0; options.Frames is not { } n || frame < n; frame++)
        {
            if (runtime.QuitRequested) break;
            runtime.Step(HeadlessStep);
            options.AfterFrame?.Invoke(runtime, HeadlessStep);
            if (options.Frames != null) continue;
            // Without a frame budget a headless run keeps real time at the app's frame rate.
            next += 1.0 / Math.Max(1, runtime.TargetFrameRate);
            double wait = next - clock.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }

    static void SaveScreenshot(RaylibGraphicsDevice? device, string file)
    {
        if (device == null)
        {
            Log.Warning("No screenshot was taken: nothing is drawn in a headless run.");
            return;
        }
        var pixels = device.ReadScreen();
        if (pixels == null)
        {
            Log.Warning("No screenshot was taken: the window closed before the last frame was drawn.");
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(file, ImageCodec.EncodePng(pixels));
            Log.Info($"Screenshot saved to {file}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot can't be written to {file}: {e.Message}");
        }
    }
}
