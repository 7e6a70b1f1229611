using System.Numerics;
using HorseSiege.Platform.Graphics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.World;

internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Pools of light on the ground, added to what is there (the shadow's soft disc, warm), so
    /// their order does not matter and one call draws them all.
    /// </summary>
    private void DrawGlows(IReadOnlyList<GroundGlow> glows)
    {
        for (int i = 0; i < glows.Count; i++)
        {
            var g = glows[i];
            if (g.IsRemoved || !(g.Radius > 0))
                continue;
            var p = g.Transform.Position;
            var centre = new Vector3(p.X, 0.04f, p.Z);
            float diameter = 2 * g.Radius;
            if (!_frustum.MaySee(centre, diameter * 0.71f))
                continue;
            var world = Matrix4x4.CreateScale(diameter, 1, diameter) * Matrix4x4.CreateTranslation(centre);
            _glows.Add(InstancePacking.Pack(world, g.Color, unlit: true));
        }
        if (_glows.Count == 0)
            return;
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        _glows.Draw(_meshes[PrimitiveMesh.Plane], _shadow, _shadowShader.IsReady);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }
}
