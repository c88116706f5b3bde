using System.Numerics;
using Durnak.Platform.Rendering;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Durnak.Desktop.Rendering;

sealed partial class Renderer
{
    /// <summary>A sun matrix that puts every point outside the map, where the shader reads full sunlight.</summary>
    static readonly Matrix4x4 NoShadow = Matrix4x4.CreateScale(0) * Matrix4x4.CreateTranslation(10, 10, 0);

    static Vector3 sortEye;
    static readonly Comparison<MeshRenderer> FarthestFirst = (a, b) =>
        Vector3.DistanceSquared(b.Bounds.Center, sortEye).CompareTo(Vector3.DistanceSquared(a.Bounds.Center, sortEye));

    /// <summary>Near meshes first, so that the depth test rejects most hidden pixels before they are shaded.</summary>
    static readonly Comparison<MeshRenderer> NearestFirst = (a, b) => FarthestFirst(b, a);

    readonly List<MeshRenderer> opaque = [];
    readonly List<MeshRenderer> blended = [];

    void DrawWorld(Camera camera, AtmosphereUniforms air, float aspect, bool shadows)
    {
        var eye = camera.Transform.Position;
        var view = camera.View;
        var projection = camera.Projection(aspect);
        var frustum = new Frustum(view * projection);

        LeftHanded.BeginWorld(view, projection);
        SetLighting(eye, air, shadows);
        Rlgl.DisableColorBlend();
        opaque.Clear();
        blended.Clear();
        foreach (var renderer in list.Renderers)
        {
            var bounds = renderer.Bounds;
            if (!frustum.Sees(bounds))
                continue;
            if (
                renderer.DrawWithin > 0
                && Vector3.DistanceSquared(bounds.Center, eye) > renderer.DrawWithin * renderer.DrawWithin
            )
                continue;
            if (renderer.Material is { Transparent: true })
                blended.Add(renderer);
            else
                opaque.Add(renderer);
        }
        sortEye = eye;
        opaque.Sort(NearestFirst);
        foreach (var renderer in opaque)
            DrawLit(renderer);
        Rlgl.EnableColorBlend();
        if (list.Atmosphere != null)
            DrawSky(eye, camera.Far, air);
        if (profile.BlobShadows)
            DrawBlobs();
        DrawDecals(eye, air.SunDirection);
        DrawBlended(eye);
        DrawFlares(camera);
        DrawParticles(camera);
        worldText.Draw(eye, frustum, Raylib.GetScreenHeight() / (2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360)));
        Raylib.EndMode3D();
    }

    void DrawShadowMap(Vector3 eye, Vector3 forward, Vector3 towardsSun)
    {
        var map = shadow!;
        map.Fit(eye, forward, towardsSun);
        var sunView = new Frustum(map.View * map.Projection);
        map.Begin();
        foreach (var renderer in list.Renderers)
            if (renderer.CastShadows && renderer.Material is not { Transparent: true } && sunView.Sees(renderer.Bounds))
                meshes.For(renderer.Mesh!).Draw(depth, LeftHanded.ToGl(renderer.Transform.LocalToWorld));
        map.End();
        map.Bind();
    }

    void SetLighting(Vector3 eye, AtmosphereUniforms air, bool shadows)
    {
        var shader = lit.Shader;
        air.Apply(shader, locations);
        Raylib.SetShaderValue(shader, locations.Get(shader, "eye"), eye, ShaderUniformDataType.Vec3);
        var sunMatrix = shadows ? shadow!.WorldToMap : NoShadow;
        Raylib.SetShaderValueMatrix(shader, locations.Get(shader, "sunMatrix"), LeftHanded.ToGl(sunMatrix));
        int count = list.Nearest(eye, nearest, profile.Lights);
        for (int i = 0; i < MaxLights; i++)
        {
            var light = i < count ? nearest[i] : null;
            lightPositions[i] = light?.Transform.Position ?? Vector3.Zero;
            lightColors[i] = light == null ? Vector3.Zero : AtmosphereUniforms.Linear(light.Color) * light.Intensity;
            lightRanges[i] = light?.Range ?? 1;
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

    unsafe void DrawLit(MeshRenderer renderer)
    {
        var material = renderer.Material;
        var tint = material?.Color ?? Platform.Rendering.Color.White;
        byte alpha = material == null ? tint.A : (byte)(material.Opacity * 255 + .5f);
        lit.Maps[(int)MaterialMapIndex.Albedo].Color = new RayColor(tint.R, tint.G, tint.B, alpha);
        var shader = lit.Shader;
        Raylib.SetShaderValue(
            shader,
            locations.Get(shader, "emission"),
            material?.Emission ?? Vector3.Zero,
            ShaderUniformDataType.Vec3
        );
        Raylib.SetShaderValue(
            shader,
            locations.Get(shader, "glossExtra"),
            material?.Gloss ?? 0,
            ShaderUniformDataType.Float
        );
        var pose = renderer.Transform.LocalToWorld;
        // A mirrored object (a right-hand wheel from the garage) turns its faces' winding round.
        bool mirrored = pose.GetDeterminant() < 0;
        if (mirrored)
            Rlgl.SetCullFace(CullFront);
        meshes.For(renderer.Mesh!).Draw(lit, LeftHanded.ToGl(pose));
        if (mirrored)
            Rlgl.SetCullFace(CullBack);
    }

    const int CullFront = 0,
        CullBack = 1;

    void DrawSky(Vector3 eye, float far, AtmosphereUniforms air)
    {
        air.Apply(sky.Shader, locations);
        // The dome's size only has to stay inside the far plane; its shader pins it there.
        var pose = Matrix4x4.CreateScale(far * .5f) * Matrix4x4.CreateTranslation(eye);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        MeshDraw.Draw(skyDome, sky, LeftHanded.ToGl(pose));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawBlobs()
    {
        if (list.Blobs.Count == 0)
            return;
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
            return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitX;
        }
    }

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

    void DrawBlended(Vector3 eye)
    {
        if (blended.Count == 0)
            return;
        sortEye = eye;
        blended.Sort(FarthestFirst);
        Rlgl.DisableDepthMask();
        foreach (var renderer in blended)
            DrawLit(renderer);
        Rlgl.EnableDepthMask();
    }
}
