using System.Diagnostics;
using System.Globalization;
using Bulwark.Desktop.Hosting;
using Bulwark.Desktop.Rendering;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Bulwark.Desktop.Benchmarks;

/// <summary>
/// A window that times each case's scene through the real renderer against the bare quad loop with as many quads,
/// the two drawn in alternate frames so that a busy machine slows both alike. Frames are driven by hand from the first
/// update (no pacing, no vsync). "prepare" is the registry's per-frame sort and layout; "submit" the CPU time of
/// building the batches and handing them to GL; "present" the buffer swap, where Mesa's software rasteriser finishes
/// drawing and copies the image to the display. The game rules' step runs between frames, untimed.
/// </summary>
internal sealed class RenderBenchGame : Microsoft.Xna.Framework.Game
{
    private readonly IReadOnlyList<RenderBenchCase> _cases;
    private readonly int _stretches;
    private readonly int _stretchFrames;
    private readonly TimeSpan _warmUp;
    private readonly TextWriter _output;
    private SceneRenderer? _renderer;
    private bool _measured;
    private long _mostQuads;

    public RenderBenchGame(IReadOnlyList<RenderBenchCase> cases, int width, int height, TimeSpan warmUp, int stretches, int stretchFrames, TextWriter output)
    {
        _cases = cases;
        _warmUp = warmUp;
        _stretches = stretches;
        _stretchFrames = stretchFrames;
        _output = output;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        Window.Title = BulwarkGame.Title + " render benchmark";
    }

    protected override void Initialize()
    {
        base.Initialize();
        _renderer = new SceneRenderer(GraphicsDevice, ContentSource.LocateDefaultFolder());
    }

    protected override void Update(GameTime gameTime)
    {
        // Exit takes effect after this tick; the measurement runs once.
        if (_measured) return;
        _measured = true;
        var pp = GraphicsDevice.PresentationParameters;
        var box = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        Screen.SetSize(box.Width, box.Height);
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window {pp.BackBufferWidth}x{pp.BackBufferHeight}; {_stretches} stretches of {_stretchFrames} frames of each after {_warmUp.TotalSeconds:F0} s of warm-up; medians in ms per frame"));
        foreach (var benchCase in _cases) Measure(benchCase, box);
        Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        base.UnloadContent();
    }

    private void Measure(RenderBenchCase benchCase, Letterbox box)
    {
        var renderer = _renderer!;
        var host = benchCase.Start();
        if (benchCase.Screenshot is { } path) SaveFirstFrame(benchCase, host, box, path);
        var registry = host.Scene.Rendering;
        _mostQuads = 0;
        var scene = new FrameSplit();
        var bare = new FrameSplit();
        var loop = new BareQuadLoop(renderer);
        var cpuRatios = new List<double>();
        var totalRatios = new List<double>();

        // Stretches warm up until the warm-up time has passed; the bare loop copies the scene at their end.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < _warmUp) RunStretch(benchCase, host, box, null, null, null);
        loop.Capture(registry, Camera.Main!, box, (int)_mostQuads);
        for (int stretch = 0; stretch < _stretches; stretch++)
        {
            var sceneStretch = new FrameSplit();
            var bareStretch = new FrameSplit();
            RunStretch(benchCase, host, box, loop, sceneStretch, bareStretch);
            scene.AddAll(sceneStretch);
            bare.AddAll(bareStretch);
            cpuRatios.Add(sceneStretch.Cpu / bareStretch.Cpu);
            totalRatios.Add(sceneStretch.Total / bareStretch.Total);
        }
        bare.Quads = loop.Count;

        var roots = host.Scene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Component.Destroy(roots[i]);
        host.Step(0f);

        _output.WriteLine(benchCase.Label);
        _output.WriteLine(scene.Describe("scene"));
        _output.WriteLine(bare.Describe("bare loop"));
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  ratio scene / bare loop, stretch by stretch: CPU (prepare+submit) {Spread(cpuRatios)}, with present {Spread(totalRatios)}"));
    }

    /// <summary>
    /// One stretch from the case's layout: each frame steps the rules (untimed), draws the scene and, once the loop
    /// has copied it, the bare loop, timing both into the splits given.
    /// </summary>
    private void RunStretch(RenderBenchCase benchCase, HeadlessHost host, Letterbox box, BareQuadLoop? loop, FrameSplit? scene, FrameSplit? bare)
    {
        var renderer = _renderer!;
        var registry = host.Scene.Rendering;
        benchCase.Rewind();
        for (int frame = 0; frame < _stretchFrames; frame++)
        {
            host.Step(host.FixedStep);

            long start = Stopwatch.GetTimestamp();
            registry.PrepareFrame();
            long prepared = Stopwatch.GetTimestamp();
            SetViewport();
            renderer.DrawPrepared(host.Scene, box);
            long submitted = Stopwatch.GetTimestamp();
            var metrics = GraphicsDevice.Metrics;
            GraphicsDevice.Present();
            long presented = Stopwatch.GetTimestamp();
            _mostQuads = Math.Max(_mostQuads, metrics.SpriteCount);
            if (scene is not null)
            {
                scene.Quads = Math.Max(scene.Quads, metrics.SpriteCount);
                scene.Draws = metrics.DrawCount;
                scene.Add(prepared - start, submitted - prepared, presented - submitted);
            }
            if (loop is null || bare is null) continue;

            start = Stopwatch.GetTimestamp();
            SetViewport();
            GraphicsDevice.Clear(Color.Black);
            GraphicsDevice.ScissorRectangle = new Rectangle(box.X, box.Y, box.Width, box.Height);
            loop.Draw();
            submitted = Stopwatch.GetTimestamp();
            bare.Draws = GraphicsDevice.Metrics.DrawCount;
            GraphicsDevice.Present();
            presented = Stopwatch.GetTimestamp();
            bare.Add(0, submitted - start, presented - submitted);
        }
    }

    /// <summary>One step from the case's layout, drawn and written out: the same picture whatever the machine's speed.</summary>
    private void SaveFirstFrame(RenderBenchCase benchCase, HeadlessHost host, Letterbox box, string path)
    {
        benchCase.Rewind();
        host.Step(host.FixedStep);
        for (int frame = 0; frame < 3; frame++)
        {
            SetViewport();
            _renderer!.Draw(host.Scene, box);
            if (frame == 2) Screenshot.TrySave(GraphicsDevice, path);
            GraphicsDevice.Present();
        }
    }

    private static string Spread(List<double> values)
    {
        values.Sort();
        return string.Create(CultureInfo.InvariantCulture, $"{values[values.Count / 2]:F2}x ({values[0]:F2}–{values[^1]:F2})");
    }

    private void SetViewport()
    {
        var pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
    }
}
