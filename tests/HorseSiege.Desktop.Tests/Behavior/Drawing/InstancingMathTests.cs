using System.Numerics;
using CsCheck;
using HorseSiege.Desktop.Drawing;
using HorseSiege.Desktop.Drawing.World;
using HorseSiege.Platform.Maths;
using GameColor = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.Desktop.Tests.Behavior.Drawing;

public class InstancingMathTests
{
    [Fact]
    public void Pack_ThenUnpack_GivesTheRaylibMatrixTheByteColourAndTheFlag()
    {
        Gen.Select(Gen.Float[-50, 50], Gen.Float[-180, 180], Gen.Float[0.05f, 8f], Gen.Float[0, 1], Gen.Float[0, 1], Gen.Bool)
            .Sample((x, yaw, scale, red, alpha, unlit) =>
            {
                var world = Matrix4x4.CreateScale(scale, 2 * scale, 0.5f) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(10, yaw, 0))
                    * Matrix4x4.CreateTranslation(x, 1, -x);
                var colour = new GameColor(red, 0.5f, 1 - red, alpha);

                var (transform, packed, flag) = InstancePacking.Unpack(InstancePacking.Pack(world, colour, unlit));

                var expected = Convert3D.Matrix(world);
                var bytes = Convert3D.Color(colour);
                Assert.True(Near(expected, transform), $"{transform} vs {expected}");
                Assert.True(Vector4.Distance(new Vector4(bytes.R, bytes.G, bytes.B, bytes.A) / 255f, packed) < 1e-5f, $"{packed} for {bytes}");
                Assert.Equal(unlit, flag);
            });
    }

    [Theory]
    [InlineData(0, 0, 10, 0.1f, true)]      // straight ahead
    [InlineData(0, 0, -10, 1f, false)]      // behind the eye
    [InlineData(0, 0, -1, 2f, true)]        // behind, but reaching past the eye
    [InlineData(0, 0, 2000, 1f, false)]     // past the far plane
    [InlineData(30, 0, 10, 1f, false)]      // far off to one side
    [InlineData(-30, 0, 10, 1f, false)]     // and to the other
    [InlineData(0, 20, 10, 1f, false)]      // above the top edge
    [InlineData(0, -20, 10, 1f, false)]     // below the bottom edge
    [InlineData(0, 7, 10, 1.5f, true)]      // straddling the top edge
    [InlineData(10, 0, 10, 0.5f, true)]     // inside the view across, which is wider than up and down
    public void Frustum_MaySee_KeepsWhatTouchesTheViewAndDropsWhatIsWhollyOutside(float x, float y, float z, float radius, bool seen)
    {
        // 60° up and down, 16:9 across: the side edges are at about ±1.03 per unit of depth, top and bottom at ±0.58.
        var frustum = new ViewFrustum(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, 60, 16f / 9f, 0.3f, 1000);

        Assert.Equal(seen, frustum.MaySee(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Frustum_TurnedCamera_SeesWhatIsInFrontOfItsNewForward()
    {
        var turn = Rotations.FromEuler(0, 90, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var frustum = new ViewFrustum(new Vector3(5, 1, 5), forward, Vector3.UnitY, Vector3.Transform(Vector3.UnitX, turn), 50, 1.5f, 0.3f, 500);

        Assert.True(frustum.MaySee(new Vector3(5, 1, 5) + forward * 20, 0.5f));
        Assert.False(frustum.MaySee(new Vector3(5, 1, 25), 0.5f));
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-4f)
                    return false;
        return true;
    }
}
