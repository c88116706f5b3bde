/*
 * Draws the lit world in one pass, plus the depth map that gives it sun shadows. When shadows are
 * on, DrawShadowMap must run before DrawWorld, because SetLighting reads the matrix that the map
 * was fitted with. DrawWorld culls the gathered renderers into two reused lists, opaque and
 * blended, then draws opaque meshes, sky, blob shadows, decals, blended meshes, flares, particles
 * and world text in that order. Both lists go through DrawLit, which edits the one shared lit
 * material and skips uniforms whose remembered value already matches.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Raylib_cs;
using RayColor = Raylib_cs.Color;
using SceneMaterial = Durnak.Platform.Rendering.Material;
using SceneMesh = Durnak.Platform.Rendering.Mesh;
using Transform = Durnak.Platform.Scene.Transform;

namespace Durnak.Desktop.Rendering;

sealed partial class Renderer
{
    /// <summary>A sun matrix that puts every point outside the map, where the shader reads full sunlight.</summary>
    static readonly Matrix4x4 NoShadow = Matrix4x4.CreateScale(0) * Matrix4x4.CreateTranslation(10, 10, 0);

    /// <summary>A mesh that the camera sees, with its squared distance from the eye, m², worked out once.</summary>
    readonly record struct Seen(SceneMesh Mesh, SceneMaterial? Material, Transform Pose, float DistanceSquared);

    /// <summary>
    /// Blending depends on order: a near surface has to mix with what already lies behind it, so
    /// the farthest is drawn first.
    /// </summary>
    static readonly Comparison<Seen> FarthestFirst = (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    /// <summary>Near meshes first, so that the depth test rejects most hidden pixels before they are shaded.</summary>
    static readonly Comparison<Seen> NearestFirst = (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared);

    /// <summary>
    /// Both lists are refilled by each DrawWorld call and kept between frames, so their storage is
    /// reused.
    /// </summary>
    readonly List<Seen> opaque = [];
    readonly List<Seen> blended = [];

    /// <summary>What the lit shader's per-draw uniforms hold now, so that a draw sets only those that differ.</summary>
    Vector3 emissionSet;
    /// <summary>
    /// Build zeroes both remembered values along with the new program; a stale one would make
    /// DrawLit skip a set that is needed.
    /// </summary>
    float glossSet;

    void DrawWorld(Camera camera, AtmosphereUniforms air, float aspect, bool shadows)
    {
        var eye = camera.Transform.Position;
        var view = camera.View;
        var projection = camera.Projection(aspect);
        // Matrices here act on row vectors, so the view comes first in the product.
        var frustum = new Frustum(view * projection);

        LeftHanded.BeginWorld(view, projection);
        SetLighting(eye, air, shadows);
        // Opaque meshes overwrite the pixel, whatever alpha their tint carries; blending returns
        // before the sky.
        Rlgl.DisableColorBlend();
        opaque.Clear();
        blended.Clear();
        // Joins are brought up to date before they are read. Meshes they dropped are then
        // forgotten by the GPU cache, and the dropped list is emptied so that none is forgotten
        // twice.
        joins.Update(list);
        foreach (var dropped in joins.Dropped)
            meshes.Forget(dropped);
        joins.Dropped.Clear();
        // Joined meshes carry no material, so DrawLit gives them a white tint, no emission and no
        // gloss.
        foreach (var (mesh, pose) in joins.Joined)
        {
            var bounds = mesh.Bounds.Transformed(pose.LocalToWorld);
            if (frustum.Sees(bounds))
                opaque.Add(new Seen(mesh, null, pose, Vector3.DistanceSquared(bounds.Center, eye)));
        }
        foreach (var renderer in list.Renderers)
        {
            // A covered renderer is already drawn as part of a joined mesh; without this skip it
            // would be drawn twice.
            if (joins.Covers(renderer))
                continue;
            var bounds = renderer.Bounds;
            if (!frustum.Sees(bounds))
                continue;
            float distanceSquared = Vector3.DistanceSquared(bounds.Center, eye);
            // Compared squared to save a root: a limit of 30 rejects anything beyond 900. Zero or
            // less means no limit.
            if (renderer.DrawWithin > 0 && distanceSquared > renderer.DrawWithin * renderer.DrawWithin)
                continue;
            var seen = new Seen(renderer.Mesh!, renderer.Material, renderer.Transform, distanceSquared);
            if (renderer.Material is { Transparent: true })
                blended.Add(seen);
            else
                opaque.Add(seen);
        }
        opaque.Sort(NearestFirst);
        foreach (var seen in opaque)
            DrawLit(seen);
        Rlgl.EnableColorBlend();
        // The sky follows the opaque meshes, whose depths are then in place to hide it.
        if (list.Atmosphere != null)
            DrawSky(eye, camera.Far, air);
        if (profile.BlobShadows)
            DrawBlobs();
        DrawDecals(eye, air.SunDirection);
        DrawBlended();
        DrawFlares(camera);
        DrawParticles(camera);
        // The last argument is the height in pixels of one unit seen from one unit away: 1080
        // pixels at 60° give 1080 / (2 · tan 30°) ≈ 935.
        worldText.Draw(eye, frustum, Raylib.GetScreenHeight() / (2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360)));
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Needs a shadow map to exist. Casters are culled by the sun's view and not the camera's, so
    /// an object off screen can still throw a shadow into the picture.
    /// </summary>
    void DrawShadowMap(Vector3 eye, Vector3 forward, Vector3 towardsSun)
    {
        var map = shadow!;
        map.Fit(eye, forward, towardsSun);
        var sunView = new Frustum(map.View * map.Projection);
        map.Begin();
        foreach (var renderer in list.Renderers)
        {
            if (!renderer.CastShadows || renderer.Material is { Transparent: true })
                continue;
            var bounds = renderer.Bounds;
            // The mesh is picked by distance from the camera's eye, as DrawLit does, and not by
            // distance from the sun.
            if (sunView.Sees(bounds))
                meshes
                    .For(renderer.Mesh!.At(Vector3.DistanceSquared(bounds.Center, eye)))
                    .Draw(depth, LeftHanded.ToGl(renderer.Transform.LocalToWorld));
        }
        map.End();
        map.Bind();
    }

    void SetLighting(Vector3 eye, AtmosphereUniforms air, bool shadows)
    {
        var shader = lit.Shader;
        air.Apply(shader, locations);
        Raylib.SetShaderValue(shader, locations.Get(shader, "eye"), eye, ShaderUniformDataType.Vec3);
        // The map's matrix is read only with shadows on, when Fit has set it this frame.
        var sunMatrix = shadows ? shadow!.WorldToMap : NoShadow;
        Raylib.SetShaderValueMatrix(shader, locations.Get(shader, "sunMatrix"), LeftHanded.ToGl(sunMatrix));
        int count = list.Nearest(eye, nearest, profile.Lights);
        // All slots are rewritten, so one beyond the count holds a black light and not last
        // frame's. Only the first profile.Lights entries are uploaded, a number that must not
        // exceed MaxLights.
        for (int i = 0; i < MaxLights; i++)
        {
            var light = i < count ? nearest[i] : null;
            lightPositions[i] = light?.Transform.Position ?? Vector3.Zero;
            lightColors[i] = light == null ? Vector3.Zero : AtmosphereUniforms.Linear(light.Color) * light.Intensity;
            lightRanges[i] = light?.Range ?? 1;
            // The fourth component is the cosine of half the cone's full angle: 60° gives cos 30°
            // ≈ 0.87. Other lights get -2, below any cosine.
            lightCones[i] = light is { Type: LightType.Spot }
                ? new Vector4(Vector3.Normalize(light.Direction), MathF.Cos(light.SpotAngle * MathF.PI / 360))
                : new Vector4(0, 0, 0, -2);
        }
        Raylib.SetShaderValueV(
            shader,
            locations.Get(shader, "lightPosition"),
            lightPositions,
            ShaderUniformDataType.Vec3,
            profile.Lights
        );
        Raylib.SetShaderValueV(
            shader,
            locations.Get(shader, "lightColor"),
            lightColors,
            ShaderUniformDataType.Vec3,
            profile.Lights
        );
        Raylib.SetShaderValueV(
            shader,
            locations.Get(shader, "lightCone"),
            lightCones,
            ShaderUniformDataType.Vec4,
            profile.Lights
        );
        Raylib.SetShaderValueV(
            shader,
            locations.Get(shader, "lightRange"),
            lightRanges,
            ShaderUniformDataType.Float,
            profile.Lights
        );
    }

    unsafe void DrawLit(Seen seen)
    {
        var material = seen.Material;
        var tint = material?.Color ?? Platform.Rendering.Color.White;
        // Adding a half rounds to nearest: an opacity of 0.5 gives 128.
        byte alpha = material == null ? tint.A : (byte)(material.Opacity * 255 + .5f);
        lit.Maps[(int)MaterialMapIndex.Albedo].Color = new RayColor(tint.R, tint.G, tint.B, alpha);
        var shader = lit.Shader;
        // Each uniform set dirties the software rasteriser's constants, so most draws (unlit, unglossed) set none.
        var emission = material?.Emission ?? Vector3.Zero;
        if (emission != emissionSet)
        {
            Raylib.SetShaderValue(shader, locations.Get(shader, "emission"), emission, ShaderUniformDataType.Vec3);
            emissionSet = emission;
        }
        float gloss = material?.Gloss ?? 0;
        if (gloss != glossSet)
        {
            Raylib.SetShaderValue(shader, locations.Get(shader, "glossExtra"), gloss, ShaderUniformDataType.Float);
            glossSet = gloss;
        }
        var pose = seen.Pose.LocalToWorld;
        // A mirrored object (a right-hand wheel from the garage) turns its faces' winding round.
        bool mirrored = pose.GetDeterminant() < 0;
        if (mirrored)
            Rlgl.SetCullFace(CullFront);
        // The stored squared distance goes to At, so no root is taken.
        meshes.For(seen.Mesh.At(seen.DistanceSquared)).Draw(lit, LeftHanded.ToGl(pose));
        // Culling is global state, so the next unmirrored mesh would lose its front faces without
        // this.
        if (mirrored)
            Rlgl.SetCullFace(CullBack);
    }

    const int CullFront = 0,
        CullBack = 1;

    void DrawBlobs()
    {
        if (list.Blobs.Count == 0)
            return;
        // Blobs lie flat and may overlap; without depth writes one does not hide another.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(blob);
        foreach (var b in list.Blobs)
        {
            var t = b.Transform;
            var centre = t.TransformPoint(b.Offset);
            var across = Flat(t.Right) * b.Size.X * .5f;
            var along = Flat(t.Forward) * b.Size.Y * .5f;
            Quad(centre, across, along, new RayColor(6, 5, 20, (int)(Math.Clamp(b.Darkness, 0, 1) * 255)));
        }
        Raylib.EndShaderMode(); // draws the batch while depth writes are still off
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();

        static Vector3 Flat(Vector3 v)
        {
            var flat = new Vector3(v.X, 0, v.Z);
            // A direction within about 0.0001 of vertical has no usable heading, and normalising
            // zero would give NaN, so the x axis stands in.
            return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitX;
        }
    }

    /// <summary>
    /// Right and up are half extents, so the quad spans twice each. Corners run round the rim in
    /// order, with texture coordinates from 0 to 1.
    /// </summary>
    static void Quad(Vector3 centre, Vector3 right, Vector3 up, RayColor color)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(centre - right - up, 0, 0);
        Corner(centre - right + up, 0, 1);
        Corner(centre + right + up, 1, 1);
        Corner(centre + right - up, 1, 0);
        Rlgl.End();

        static void Corner(Vector3 p, float u, float v)
        {
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    void DrawBlended()
    {
        if (blended.Count == 0)
            return;
        blended.Sort(FarthestFirst);
        // Depth is still tested, so opaque meshes hide blended ones, but blended meshes leave no
        // depth to cut off what is drawn later.
        Rlgl.DisableDepthMask();
        foreach (var seen in blended)
            DrawLit(seen);
        Rlgl.EnableDepthMask();
    }
}
