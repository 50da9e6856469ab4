/*
 * Checks the life of shared assets: made read-only, optionally marked to live on the GPU only, and
 * finally let go of by the host. The order matters, since KeepOnGpuOnly and ReadOnlyCopy refuse an
 * asset that is still writable, and letting go has an effect only on a marked one. Later tests
 * cover textures whose pixels are painted by a callback on first use, counting the calls to prove
 * that a texture and its copies share one painting. Picture and Triangle build a fresh asset on
 * each call, so no test sees another's changes.
 */
using System.Numerics;
using Busway.Platform;

namespace Busway.Tests.Platform.Rendering;

/// <summary>Pictures, meshes and materials shared across scenes and engines refuse every change once read-only.</summary>
public class ReadOnlyAssetTests
{
    private static Texture2D Picture()
    {
        var t = new Texture2D(4, 4, "Picture");
        // Filling has to come before MakeReadOnly, after which Fill throws.
        t.Fill(Color.White);
        return t.MakeReadOnly();
    }

    private static Mesh Triangle()
    {
        // The builder's mesh is writable until MakeReadOnly, which returns the mesh so the calls
        // can be chained.
        var b = new MeshBuilder();
        b.AddTriangle(b.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero, Color.White), b.AddVertex(Vector3.UnitX, Vector3.UnitY, Vector2.Zero, Color.White),
            b.AddVertex(Vector3.UnitZ, Vector3.UnitY, Vector2.Zero, Color.White));
        return b.Build("Triangle").MakeReadOnly();
    }

    /// <summary>
    /// Each case is a delegate, so nothing throws until the test runs it. Reading Pixels counts as
    /// a change, because it would hand out bytes the caller could write; PixelData is the way to
    /// read them.
    /// </summary>
    public static TheoryData<string, Action> Changes() => new()
    {
        { "texture pixel", () => Picture().SetPixel(0, 0, Color.Black) },
        { "texture fill", () => Picture().Fill(Color.Black) },
        { "texture bytes", () => _ = Picture().Pixels },
        { "texture changed", () => Picture().MarkChanged() },
        { "texture filter", () => Picture().PointFilter = true },
        { "texture name", () => Picture().Name = "Other" },
        { "mesh vertices", () => Triangle().Vertices = new Vector3[3] },
        { "mesh colours", () => Triangle().Colors = new Color[3] },
        { "mesh indices", () => Triangle().SetIndices([0, 2, 1]) },
        { "mesh normals", () => Triangle().RecalculateNormals() },
        { "mesh bounds", () => Triangle().Bounds = default },
        { "mesh changed", () => Triangle().MarkChanged() },
        { "material colour", () => new Material("Shared").MakeReadOnly().Color = Color.Black },
        { "material texture", () => new Material("Shared").MakeReadOnly().MainTexture = null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeToAReadOnlyAssetThrows(string change, Action act)
    {
        var e = Assert.Throws<InvalidOperationException>(act);
        // InvalidOperationException is also thrown for other states, such as pixels already let
        // go, so the message has to show that this was the read-only refusal.
        Assert.True(e.Message.Contains("read-only", StringComparison.Ordinal), $"{change}: {e.Message}");
    }

    [Fact]
    public void ReadingAReadOnlyAssetStillWorksAndARendererGetsItsOwnCopyOfASharedMaterial()
    {
        var picture = Picture();
        Assert.Equal(Color.White, picture.GetPixel(3, 3));
        Assert.Equal(255, picture.PixelData[0]);
        Assert.Equal(1, Triangle().TriangleCount);

        var shared = new Material("Shared") { Color = Color.Gray }.MakeReadOnly();
        // A clone of a read-only material is writable and separate, so recolouring it leaves the
        // shared one grey.
        var own = shared.Clone();
        own.Color = Color.Black;
        Assert.Equal(Color.Gray, shared.Color);
        Assert.False(own.IsReadOnly);
    }

    [Fact]
    public void AReadOnlyCopyIsATextureOfItsOwnOverTheSamePixels()
    {
        var writable = new Texture2D(2, 2, "Livery");
        // Only a read-only texture can be copied this way, as a writable one could still change
        // the pixels both would show.
        Assert.Throws<InvalidOperationException>(() => writable.ReadOnlyCopy());

        var original = Picture();
        var copy = original.ReadOnlyCopy();
        Assert.NotSame(original, copy);
        Assert.True(copy.IsReadOnly);
        Assert.Equal(original.Name, copy.Name);
        // This compares the bytes themselves, while NotSame above makes sure the texture object is
        // a new one.
        Assert.True(original.PixelData.SequenceEqual(copy.PixelData));
        Assert.Throws<InvalidOperationException>(() => copy.SetPixel(0, 0, Color.Black));
    }

    [Fact]
    public void APictureKeptOnTheGpuOnlyHoldsItsPixelsUntilTheHostLetsGoThenRefusesToBeRead()
    {
        // A texture must be read-only before it can be marked GPU only.
        Assert.Throws<InvalidOperationException>(() => new Texture2D(2, 2, "Atlas").KeepOnGpuOnly());

        var picture = Picture().KeepOnGpuOnly();
        // The copy takes over the GPU-only mark from its source.
        var copy = picture.ReadOnlyCopy();
        Assert.True(copy.GpuOnly);
        // Headless nothing is uploaded, so the pixels stay readable.
        Assert.Equal(Color.White, picture.GetPixel(1, 1));

        // From here on, reading pixels or copying throws, with the picture's name in the message,
        // while the width and height stay known.
        picture.LetGoOfPixels();
        var e = Assert.Throws<InvalidOperationException>(() => picture.GetPixel(1, 1));
        Assert.Contains("'Picture'", e.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => _ = picture.PixelData.Length);
        Assert.Throws<InvalidOperationException>(() => picture.ReadOnlyCopy());
        Assert.Equal((4, 4), (picture.Width, picture.Height));

        // A picture not marked keeps its pixels whatever the host does.
        var kept = Picture();
        kept.LetGoOfPixels();
        Assert.Equal(Color.White, kept.GetPixel(0, 0));
    }

    [Fact]
    public void APictureOverPaintedBytesShowsThemAndRefusesAnArrayOfTheWrongSize()
    {
        // Four bytes per pixel in the order red, green, blue, alpha: two pixels take 8 bytes, and
        // the second has alpha 0. A 2 by 2 picture would need 16, so the same array is refused
        // below.
        byte[] pixels = [10, 20, 30, 255, 0, 0, 0, 0];
        var picture = Texture2D.FromPixels(2, 1, pixels, "Painted");
        Assert.Equal(Color.FromBytes(10, 20, 30), picture.GetPixel(0, 0));
        Assert.Equal(0, picture.GetPixel(1, 0).A8);

        var e = Assert.Throws<ArgumentException>(() => Texture2D.FromPixels(2, 2, pixels, "Painted"));
        Assert.Contains("'Painted'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMeshKeptOnTheGpuOnlyKeepsItsCountsAndBoundsButRefusesItsArraysOnceLetGo()
    {
        var writable = new Mesh("Chunk");
        Assert.Throws<InvalidOperationException>(() => writable.KeepOnGpuOnly());

        var mesh = Triangle().KeepOnGpuOnly();
        // Taken while the arrays are still there, to compare with what the mesh reports once they
        // are gone.
        var bounds = mesh.Bounds;
        // Headless nothing is uploaded, so the arrays stay readable.
        Assert.Equal(3, mesh.Vertices.Length);

        mesh.LetGoOfArrays();
        // Counts and bounds must outlive the arrays, so code that only asks for sizes or culls by
        // bounds keeps working.
        Assert.Equal((3, 1, 1, bounds), (mesh.VertexCount, mesh.TriangleCount, mesh.SubMeshCount, mesh.Bounds));
        var e = Assert.Throws<InvalidOperationException>(() => mesh.Vertices);
        Assert.Contains("on the GPU only", e.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => mesh.Normals);
        Assert.Throws<InvalidOperationException>(() => mesh.Uv);
        Assert.Throws<InvalidOperationException>(() => mesh.Colors);
        Assert.Throws<InvalidOperationException>(() => mesh.GetIndices(0));

        // A mesh not marked keeps its arrays whatever the host does.
        var kept = Triangle();
        kept.LetGoOfArrays();
        Assert.Equal(3, kept.Vertices.Length);
        Assert.Equal(3, kept.GetIndices(0).Length);
    }

    [Fact]
    public void APicturePaintedWhenNeededIsPaintedOnceOnItsFirstUseWhateverThatUseIs()
    {
        var paints = 0;
        // Each call makes a new unpainted texture, and all of them add to the same counter, so the
        // totals below run on through the whole test.
        Texture2D Later() => new Texture2D(2, 2, "Later").PaintWhenNeeded(rgba =>
        {
            paints++;
            // A 2 by 2 picture has four pixels of four bytes, so pixel i starts at byte i * 4.
            for (var i = 0; i < 4; i++) Color.Red.WriteTo(rgba.AsSpan(i * 4));
        });

        var read = Later();
        // Attaching the callback makes the texture read-only at once but must not run it.
        Assert.Equal(0, paints);
        Assert.True(read.IsReadOnly);
        Assert.Throws<InvalidOperationException>(() => read.SetPixel(0, 0, Color.Black));
        Assert.Equal(Color.Red, read.GetPixel(1, 1));
        Assert.Equal(Color.Red, read.GetPixel(0, 0));
        Assert.Equal(1, paints);

        // A copy shares painted pixels, and a picture let go of before anything read it still knows it is opaque.
        Assert.Equal(Color.Red, Later().ReadOnlyCopy().GetPixel(0, 1));
        var dropped = Later().KeepOnGpuOnly();
        // Nothing has read this picture yet, so whether it is opaque can only be known by painting
        // it. That makes three paintings: the first read, the copy and this one.
        dropped.LetGoOfPixels();
        Assert.True(dropped.IsOpaque);
        Assert.Equal(3, paints);

        // Painting ahead (a worker before the first draw) paints once; asking again, even after the pixels went, does nothing.
        var ahead = Later().KeepOnGpuOnly();
        ahead.PaintNow();
        ahead.PaintNow();
        Assert.Equal(4, paints);
        // Once painted and let go, asking again must not bring the pixels back, and the answer
        // about opacity has to be remembered.
        ahead.LetGoOfPixels();
        ahead.PaintNow();
        Assert.Equal(4, paints);
        Assert.True(ahead.IsOpaque);

        // A copy made before the painting leaves it to whichever of the two first needs the pixels, once.
        var source = Later();
        // Copying must not paint, so the count stays at 4. The first read through the copy paints
        // for both, and the later reads, even through another copy, leave it at 5.
        var copy = source.ReadOnlyCopy();
        Assert.Equal(4, paints);
        Assert.Equal(Color.Red, copy.GetPixel(1, 0));
        Assert.Equal(Color.Red, source.GetPixel(0, 1));
        Assert.Equal(Color.Red, source.ReadOnlyCopy().GetPixel(0, 0));
        Assert.Equal(5, paints);
    }

    [Fact]
    public void PicturesPaintedWhenNeededPaintAlongsideEachOtherOnTheirThreads()
    {
        var other = new Texture2D(1, 1, "Other").PaintWhenNeeded(rgba => Color.Blue.WriteTo(rgba));
        var otherPaintedMeanwhile = false;
        // This callback starts a second thread that paints the other picture and waits for it. If
        // both paintings shared one lock, the wait would run out after 10 seconds and return
        // false, so the test fails instead of hanging.
        var first = new Texture2D(1, 1, "First").PaintWhenNeeded(rgba =>
        {
            // Another thread's picture does not wait for this one to finish.
            otherPaintedMeanwhile = Task.Run(() => other.GetPixel(0, 0)).Wait(TimeSpan.FromSeconds(10));
            Color.Red.WriteTo(rgba);
        });

        // This read runs the callback on the test's own thread, so the flag is set by the time it
        // returns.
        Assert.Equal(Color.Red, first.GetPixel(0, 0));
        Assert.True(otherPaintedMeanwhile);
        Assert.Equal(Color.Blue, other.GetPixel(0, 0));
    }
}
