using Brightleaf.Desktop.Audio;
using Brightleaf.Desktop.Drawing;
using Brightleaf.Desktop.Input;
using Brightleaf.Desktop.Window;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Platform;
using Brightleaf.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using EngineRect = Brightleaf.Engine.Graphics.Rect;
using GameTime = Microsoft.Xna.Framework.GameTime;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Brightleaf.Desktop;

/// <summary>
/// The desktop host: owns the window, turns devices into engine input, steps the
/// runtime once per 1/60 s frame, draws what it holds and plays its sounds.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopPlatformServices platform;
    private DeviceInput devices = null!;
    private SdlEventWatch? watch; // holds the callback SDL calls, for the life of the window
    private WindowSettings settings;
    private Runtime runtime = null!;
    private RenderRegistry registry = null!;
    private EventSystem events = null!;
    private TextureCache textures = null!;
    private WorldRenderer world = null!;
    private UiRenderer ui = null!;
    private FrameCounter counter = null!;
    private RenderTarget2D view = null!;
    private SpriteBatch present = null!;
    private IDisposable? audio;
    private (int X, int Y, int Width, int Height) dest;
    private int framesRun;
    private double settingsDirtySince = -1;
    private WindowSettings? savedSettings;
    private const int CaptureWarmUpFrames = 5;
    private int warmUpFrames;
    private bool capturing;
    private bool firstFramePresented;

    public DesktopGame(HostOptions options)
    {
        this.options = options;
        platform = new DesktopPlatformServices(options.Identity.PackageId);
        if (options.ContentFolder is not null) ContentPaths.Use(options.ContentFolder);
        capturing = options.CaptureAfterFrames is not null;
        settings = options.Settings is null ? new WindowSettings() : WindowSettings.Load(options.Settings);
        savedSettings = settings;
        if (options.WindowSize is { } size) settings = (settings with { Width = size.Width, Height = size.Height, Fullscreen = false }).Sanitised();
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = settings.Width,
            PreferredBackBufferHeight = settings.Height,
            SynchronizeWithVerticalRetrace = !capturing,
            HardwareModeSwitch = false,
            IsFullScreen = settings.Fullscreen && !capturing,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = options.Identity.WindowTitle;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        // A capture draws every frame it steps; a live window runs MonoGame's fixed-step clock.
        IsFixedTimeStep = !capturing;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        platform.TargetFrameRateChanged += rate => TargetElapsedTime = TimeSpan.FromSeconds(1.0 / rate);

        // The game's settings screen reads and changes the display through the platform services.
        platform.Fullscreen = settings.Fullscreen;
        platform.FillScaling = settings.Scale == ScaleMode.Fit;
        platform.FullscreenChanged += full =>
        {
            if (full != graphics.IsFullScreen && !capturing) ToggleFullscreen();
        };
        platform.FillScalingChanged += fill =>
        {
            settings = settings with { Scale = fill ? ScaleMode.Fit : ScaleMode.Integer };
            SaveSettings();
        };
        Window.ClientSizeChanged += OnClientSizeChanged;
        Activated += (_, _) => SetPaused(false);
        Deactivated += (_, _) => SetPaused(true);
    }

    public Runtime Runtime => runtime;

    /// <summary>The platform services the game is given: its store identifier, screen sleep, fullscreen.</summary>
    public IPlatformServices Platform => platform;

    /// <summary>Set when the window system offered no visible display and the host closed at once.</summary>
    public bool NoDisplay { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        var driver = VideoDriver.Current();
        if (VideoDriver.IsInvisible(driver) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
        {
            Log.Error($"No display could be opened (SDL fell back to its '{driver}' driver); the game needs a graphical session.");
            NoDisplay = true;
            Exit();
        }

        runtime = new Runtime(platform, options.Settings, randomSeed: options.RandomSeed);
        devices = new DeviceInput(runtime.Input);
        if (!capturing) ListenToDevices();

        // SDL keeps the display awake for as long as its window is open; the game says when.
        platform.KeepScreenAwakeChanged += ApplyScreenSleep;
        ApplyScreenSleep(platform.KeepScreenAwake);
        registry = new RenderRegistry(runtime);
        var output = MonoGameAudioOutput.CreateOrSilent(runtime.Time);
        audio = output as IDisposable;
        runtime.Audio.Output = output;
        output.SetMasterVolume(runtime.Audio.GlobalVolume);

        // The event system lives for the whole run and comes alive first, so pointer events
        // reach the interface before any scene component's update reads them.
        var eventsObject = new GameObject("EventSystem");
        events = eventsObject.AddComponent(new EventSystem { Registry = registry });
        runtime.Spawn(eventsObject);
        runtime.DontDestroyOnLoad(eventsObject);

        options.RegisterScenes(runtime);
        options.Started?.Invoke(runtime);
        runtime.Scenes.LoadNow(options.FirstScene);

        // A terminated process (a signal, the session ending) still keeps the window's size.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => SaveSettings();
    }

    protected override void LoadContent()
    {
        textures = new TextureCache(GraphicsDevice);
        world = new WorldRenderer(GraphicsDevice, textures);
        ui = new UiRenderer(GraphicsDevice, textures);
        counter = new FrameCounter(GraphicsDevice, textures, options.SceneShowsOwnFrameCounter);
        present = new SpriteBatch(GraphicsDevice);
        view = new RenderTarget2D(GraphicsDevice, WorldRenderer.ViewWidthPx, WorldRenderer.ViewHeightPx, false, SurfaceFormat.Color, DepthFormat.None);
    }

    protected override void Update(GameTime gameTime)
    {
        if (!capturing)
        {
            HandleHostKeys();
            devices.Poll(IsActive);
        }

        UpdateScreenRects();

        // A capture first draws a few frames without stepping: the window system resizes the
        // GL surface only after the window appears, and the N frames counted must all land on
        // the final surface.
        if (capturing && (warmUpFrames < CaptureWarmUpFrames || !WindowMatchesBackBuffer()) && warmUpFrames++ < 120)
        {
            base.Update(gameTime);
            return;
        }

        options.BeforeFrame?.Invoke(runtime);

        // MonoGame's fixed-step clock: each update covers 1/60 s, and when the machine falls
        // behind it runs extra updates, so game time keeps pace with the wall clock.
        runtime.Step(capturing ? 1.0 / 60.0 : gameTime.ElapsedGameTime.TotalSeconds);
        framesRun++;
        if (runtime.Platform.QuitRequested) Exit();

        // A resize by dragging reports many sizes; the last one is written once it has held for a second.
        if (settingsDirtySince >= 0 && runtime.Time.RealtimeSinceStartup - settingsDirtySince > 1.0) SaveSettings();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var camera = registry.MainCamera;
        GraphicsDevice.SetRenderTarget(view);
        GraphicsDevice.Clear(camera is null ? XnaColor.Black : Colors.Opaque(camera.BackgroundColor));
        if (camera is not null) world.Draw(registry, camera);
        GraphicsDevice.SetRenderTarget(null);
        var pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.Clear(XnaColor.Black);
        present.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        present.Draw(view, new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), XnaColor.White);
        present.End();
        ui.Draw(registry.Canvases, events);
        counter.Tick(world.LastDrawCount);
        counter.Draw(runtime);
        base.Draw(gameTime);

        if (capturing && framesRun >= options.CaptureAfterFrames)
        {
            var w = pp.BackBufferWidth;
            var h = pp.BackBufferHeight;
            var pixels = new uint[w * h];
            GraphicsDevice.GetBackBufferData(pixels);

            // The window is opaque whatever the back buffer keeps in its alpha channel.
            for (var i = 0; i < pixels.Length; i++) pixels[i] |= 0xFF000000u;
            options.Captured?.Invoke(w, h, pixels);
            if (options.CaptureAgain?.Invoke(runtime) == true) framesRun = 0;
            else Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (firstFramePresented) return;
        firstFramePresented = true;
        StartupClock.FirstFramePresented();
        options.Loading?.ContinueWith(_ => StartupMemory.Collect(), TaskScheduler.Default);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        SaveSettings();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            audio?.Dispose();
            textures?.Dispose();
            view?.Dispose();
        }

        base.Dispose(disposing);
    }

    private bool WindowMatchesBackBuffer()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return Window.ClientBounds.Width == pp.BackBufferWidth && Window.ClientBounds.Height == pp.BackBufferHeight;
    }

    private void UpdateScreenRects()
    {
        var pp = GraphicsDevice.PresentationParameters;
        dest = ViewScaler.Place(pp.BackBufferWidth, pp.BackBufferHeight, WorldRenderer.ViewWidthPx, WorldRenderer.ViewHeightPx, settings.Scale);
        var screen = new EngineRect(dest.X, dest.Y, dest.Width, dest.Height);
        var camera = registry.MainCamera;
        if (camera is not null) camera.ScreenRect = screen;
        var canvases = registry.Canvases;
        for (var i = 0; i < canvases.Count; i++) canvases[i].ScreenRect = screen;
    }

    /// <summary>
    /// Keys from the window's events, the mouse and the pad's buttons from SDL's event
    /// watch: every change between two frames is heard, however short.
    /// </summary>
    private void ListenToDevices()
    {
        // The mouse is pointer 0 on its own; touches are fingers, never a made-up mouse.
        Microsoft.Xna.Framework.Input.Touch.TouchPanel.EnableMouseTouchPoint = false;
        Microsoft.Xna.Framework.Input.Touch.TouchPanel.EnableMouseGestures = false;
        Window.KeyDown += (_, e) => devices.KeyDown(e.Key);
        Window.KeyUp += (_, e) => devices.KeyUp(e.Key);
        watch = SdlEventWatch.Start(devices);
        devices.MouseByEvents = watch is not null;
        if (watch is null) Log.Error("SDL's event watch is not available; the mouse is read once a frame, so clicks shorter than a frame are missed.");
    }

    private void HandleHostKeys()
    {
        var fullscreen = devices.TakeFullscreenToggle();
        var counterKey = devices.TakeCounterToggle();
        if (IsActive && fullscreen) ToggleFullscreen();
        if (IsActive && counterKey) counter.Toggle(runtime);
    }

    private static void ApplyScreenSleep(bool keepAwake)
    {
        if (!SdlLibrary.SetScreenSaverAllowed(!keepAwake)) Log.Error("SDL cannot switch the screen saver; the display sleeps as SDL decides.");
    }

    private void ToggleFullscreen()
    {
        var full = !graphics.IsFullScreen;
        if (full)
        {
            settings = settings with { Width = Window.ClientBounds.Width, Height = Window.ClientBounds.Height };
        }
        else
        {
            graphics.PreferredBackBufferWidth = settings.Width;
            graphics.PreferredBackBufferHeight = settings.Height;
        }

        graphics.HardwareModeSwitch = false;
        graphics.IsFullScreen = full;
        graphics.ApplyChanges();
        settings = settings with { Fullscreen = full };
        platform.Fullscreen = full;
        SaveSettings();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (graphics.IsFullScreen) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        settings = (settings with { Width = b.Width, Height = b.Height }).Sanitised();
        settingsDirtySince = runtime?.Time.RealtimeSinceStartup ?? 0;
        if (graphics.PreferredBackBufferWidth == b.Width && graphics.PreferredBackBufferHeight == b.Height) return;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
    }

    private void SetPaused(bool paused)
    {
        // A capture runs unattended under any window manager; focus says nothing there.
        if (runtime is null || capturing) return;
        runtime.SetApplicationPaused(paused);
        if (paused)
        {
            runtime.Input.ReleaseAll();
            devices?.Reset();
        }
    }

    private void SaveSettings()
    {
        settingsDirtySince = -1;
        if (options.Settings is null || capturing || settings == savedSettings) return;
        try
        {
            settings.Save(options.Settings);
            savedSettings = settings;
            Log.Info($"Window settings saved: {settings.Width} x {settings.Height}, fullscreen {settings.Fullscreen}.");
        }
        catch (ObjectDisposedException)
        {
            // The process is ending after the store was closed; the last size was saved on exit.
        }
    }
}
