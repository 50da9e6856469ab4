using System.Numerics;
using Busway.Platform;
using Busway.Tests.Support;
using static Busway.Tests.Platform.Animation.SwingingArm;

namespace Busway.Tests.Platform.Animation;

/// <summary>
/// An animator's pose is worked out for the picture only: at once where no scene is drawn, just
/// before drawing in a window while a camera may see it, never in a run nobody watches. Whichever
/// way, code that asks for it (or a change of state) gets the pose a window would show.
/// </summary>
public sealed class PoseForThePictureTests
{
    /// <summary>A host that draws the scene as the window does: waiting poses first, then the picture (here, nothing).</summary>
    private sealed class DrawingHost : IDevices
    {
        public InputState Input { get; } = new();
        public int ScreenWidth => 1280;
        public int ScreenHeight => 720;
        public bool HasAudio => false;
        public IClipboard Clipboard { get; } = new MemoryClipboard();
        public bool DrawsScene => true;
        public void BeginFrame() { }
        public void EndFrame() => Input.NextFrame();

        public void Present(Engine engine)
        {
            RenderWorld.For(engine).PoseWhatMayBeSeen();
            engine.RunImmediateGui();
        }
    }

    private sealed class Run : IDisposable
    {
        private readonly string _dir = TempFolder.Create();

        public Run(bool unwatched = false, bool draws = false)
        {
            Engine = new Engine(new EngineOptions
            {
                DataDirectory = _dir,
                Host = draws ? new DrawingHost() : new NullDevices(),
                Network = new FixedNetworkStatus(false),
                Log = new Log(TextWriter.Null),
                RethrowCallbackErrors = true,
                Unwatched = unwatched,
            });
        }

        public Engine Engine { get; }

        public void Seconds(float s)
        {
            for (var i = 0; i < MathF.Ceiling(s / TestEngine.FrameTime); i++) Engine.RunFrame(TestEngine.FrameTime);
        }

        public void Dispose()
        {
            Engine.Dispose();
            TempFolder.Delete(_dir);
        }
    }

    private static readonly Mesh Box = BoxMesh();

    private static Mesh BoxMesh()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.2f, 0.6f, 0.2f), Color.White);
        return b.Build("Limb");
    }

    /// <summary>An arm with a hand, both drawn, swinging in a loop; "Death" drops them.</summary>
    private static (Animator Animator, Transform Arm, Transform Hand) Figure(Vector3 at)
    {
        var (animator, arm, hand) = SwingingArm.Build("Figure");
        animator.Transform.Position = at;
        arm.GameObject.AddComponent<MeshRenderer>().Mesh = Box;
        hand.GameObject.AddComponent<MeshRenderer>().Mesh = Box;
        return (animator, arm, hand);
    }

    private static Camera CameraLooking(float yaw)
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.Transform.Rotation = MathX.FromEuler(0, yaw, 0);
        return cam;
    }

    /// <summary>Swing, then the fall set off mid-swing and caught mid-blend: the blend must start from the swing's pose of that moment.</summary>
    private static (Vector3, Quaternion, Vector3, Quaternion) SwingThenFall(Run run)
    {
        var (animator, arm, hand) = Figure(new Vector3(0, 0, 10));
        animator.Play("Swing");
        run.Seconds(0.3f);
        animator.SetTrigger("Death");
        run.Seconds(0.1f);
        animator.PoseNow();
        return (arm.LocalPosition, arm.LocalRotation, hand.LocalPosition, hand.LocalRotation);
    }

    [Theory]
    [InlineData(true, false, 0f)]   // nobody watches
    [InlineData(false, true, 180f)] // a window whose camera looks away
    [InlineData(false, true, 0f)]   // a window whose camera looks at it
    public void AskedForThePoseIsTheOneAHostWithoutDrawingShowsEveryFrame(bool unwatched, bool draws, float cameraYaw)
    {
        (Vector3, Quaternion, Vector3, Quaternion) expected, got;
        using (var plain = new Run()) expected = SwingThenFall(plain);
        using (var run = new Run(unwatched, draws))
        {
            if (draws) CameraLooking(cameraYaw);
            got = SwingThenFall(run);
        }
        Assert.Equal(expected.Item1, got.Item1);
        Assert.Equal(expected.Item2, got.Item2);
        Assert.Equal(expected.Item3, got.Item3);
        Assert.Equal(expected.Item4, got.Item4);
    }

    [Fact]
    public void NobodyWatchingTheClockRunsButTheLimbsStayUntilAskedFor()
    {
        using var run = new Run(unwatched: true);
        var (animator, arm, _) = Figure(Vector3.Zero);
        animator.Play("Swing");
        run.Seconds(0.25f);

        Assert.Equal(0.25f, animator.StateTime, 1e-3f);
        Assert.Equal(0f, Pitch(arm), 1e-3f);
        animator.PoseNow();
        Assert.InRange(Pitch(arm), 35, 40.1f);
    }

    [Fact]
    public void AWindowPosesWhatItMaySeeAndWhatComesIntoViewBeforeDrawingIt()
    {
        using var run = new Run(draws: true);
        var cam = CameraLooking(0);
        var (ahead, aheadArm, _) = Figure(new Vector3(0, 0, 10));
        var (behind, behindArm, _) = Figure(new Vector3(0, 0, -10));
        ahead.Play("Swing");
        behind.Play("Swing");
        run.Seconds(0.25f);

        Assert.InRange(Pitch(aheadArm), 35, 40.1f);
        Assert.Equal(0f, Pitch(behindArm), 1e-3f);

        // Turned round, the camera sees the other one in the very frame it turns.
        cam.Transform.Rotation = MathX.FromEuler(0, 180, 0);
        run.Engine.RunFrame(TestEngine.FrameTime);
        var shown = Pitch(behindArm);
        behind.PoseNow();
        Assert.Equal(Pitch(behindArm), shown, 1e-4f);
        Assert.InRange(shown, 35, 40.1f);

        // A fall that ends out of sight and is switched off there is still owed its last pose once back in view.
        cam.Transform.Rotation = MathX.FromEuler(0, 0, 0);
        behind.SetTrigger("Death");
        run.Seconds(0.75f);
        Assert.True(behind.IsFinished);
        var standing = behindArm.LocalPosition.Y;
        behind.GameObject.SetActive(false);
        run.Engine.RunFrame(TestEngine.FrameTime);
        behind.GameObject.SetActive(true);
        cam.Transform.Rotation = MathX.FromEuler(0, 180, 0);
        run.Engine.RunFrame(TestEngine.FrameTime);
        Assert.NotEqual(standing, behindArm.LocalPosition.Y);
        Assert.Equal(0.5f, behindArm.LocalPosition.Y, 1e-3f);
    }
}
