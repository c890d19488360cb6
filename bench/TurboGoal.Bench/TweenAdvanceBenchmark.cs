/*
 * Fills an otherwise empty scene with objects that each carry one kind of tween, then times a
 * single advance of them all. The baseline sets the local position of the same objects directly.
 * Setup ticks the host once and the benchmarks never tick it again, so only the tween work is
 * timed and not the rest of a frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Bench;

/// <summary>
/// One frame of a scene's tweens: a mix of endless moves, turns, shakes, type-ons, value tweens and
/// sequences, beside writing the same number of positions by hand.
/// </summary>
[MemoryDiagnoser]
public class TweenAdvanceBenchmark
{
    private GameHost host = null!;
    private Scene scene = null!;
    private Transform[] transforms = [];
    private float phase;

    [Params(100, 1000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry().Register("Bench", _ => { });
        host = new GameHost(registry, new GameHostOptions { LogToConsole = false });
        host.LoadScene("Bench");
        scene = host.Scene!;
        var tweens = scene.Tweens;
        transforms = new Transform[Tweens];
        // The six kinds take turns, so 100 tweens give 17 each of the first four kinds and 16 each
        // of the last two. Loops of -1 keep them running; a tween that finished would make later
        // calls cheaper.
        for (var i = 0; i < Tweens; i++)
        {
            var go = scene.CreateObject("T" + i);
            var t = go.Transform;
            transforms[i] = t;
            switch (i % 6)
            {
                case 0: tweens.Move(t, new Vector3(5f, 1f, 2f), 1f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: tweens.Rotate(t, new Vector3(0f, 720f, 0f), 1.5f, RotateMode.LocalAxisAdd).SetLoops(-1); break;
                case 2: tweens.ShakePosition(t, 1f, 10f).SetLoops(-1); break;
                case 3: tweens.Text(go.AddComponent<Text>(), "....", 2f).SetLoops(-1); break;
                case 4: tweens.SliderValue(go.AddComponent<Slider>(), 1f, 2f).SetLoops(-1, LoopType.Yoyo); break;
                default:
                    // A sequence counts once towards Tweens although it holds two tweens, played
                    // one after the other.
                    tweens.Sequence()
                        .Append(tweens.Scale(t, 1.5f, 1f))
                        .Append(tweens.MoveLocalY(t, 3f, 0.5f))
                        .SetLoops(-1);
                    break;
            }
        }
        host.Tick(); // sets the frame time that every Advance below reuses
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void WritePositionsByHand()
    {
        // Moving the phase on makes each call write a new position.
        phase += 1f / 60f;
        var x = MathF.Sin(phase);
        foreach (var t in transforms) t.LocalPosition = new Vector3(x, 0f, 0f);
    }

    [Benchmark]
    public void AdvanceTweens() => scene.Tweens.Advance();
}
