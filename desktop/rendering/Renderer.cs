using System.Numerics;
using Durnak.Desktop.Text;
using Durnak.Desktop.UI;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RayMaterial = Raylib_cs.Material;

namespace Durnak.Desktop.Rendering;

/// <summary>
/// Draws the active scene from its main camera: the sun's shadow map, the lit meshes, the sky,
/// blob shadows and blended meshes, then screen effects and text. Shaders and targets belong to
/// the quality level and are remade when it changes.
/// </summary>
sealed partial class Renderer : IDisposable
{
    const int MaxLights = 4;

    readonly DrawList list = new();
    readonly GpuMeshes meshes = new();
    readonly MeshJoins joins = new();
    readonly ShaderLocations locations = new();
    readonly TextPainter text;
    readonly UIPainter ui;
    readonly WorldTextPainter worldText;
    readonly Light[] nearest = new Light[MaxLights];
    readonly Vector3[] lightPositions = new Vector3[MaxLights],
        lightColors = new Vector3[MaxLights];
    readonly Vector4[] lightCones = new Vector4[MaxLights];
    readonly float[] lightRanges = new float[MaxLights];
    readonly Raylib_cs.Mesh skyDome,
        sunQuad;

    QualityProfile profile = QualityProfile.Levels[Quality.Level];
    int builtLevel = -1;
    RayMaterial lit,
        depth,
        sky;
    RayMaterial? sunDisc;
    Shader blob;
    ShadowMap? shadow;
    PostChain? post;
    SceneRoot? drawnScene;

    public Renderer()
    {
        MeshDraw.Forget();
        text = new TextPainter();
        ui = new UIPainter(text);
        worldText = new WorldTextPainter(text);
        ScreenText.Measurer = text.Measure;
        skyDome = Raylib.GenMeshSphere(1, SkyRings, SkySlices);
        sunQuad = Raylib.GenMeshPlane(1, 1, 1, 1);
        flareTexture = MakeFlareTexture();
    }

    /// <summary>Meshes on the graphics card now.</summary>
    public int UploadedMeshes => meshes.Count;

    /// <summary>Textures on the graphics card now, render targets aside: decal pictures, font atlases and the flare.</summary>
    public int UploadedTextures => decalTextures.Count + text.Textures + 1;

    /// <summary>Draws one frame into the back buffer.</summary>
    public void Draw()
    {
        if (builtLevel != Quality.Level)
            Build(Quality.Level);
        int width = Raylib.GetScreenWidth(),
            height = Raylib.GetScreenHeight();
        list.Gather();
        var air = AtmosphereUniforms.From(list.Atmosphere, list.Sun);
        var camera = list.Camera;
        // The shadow map is drawn first: switching targets inside the world's pass would end it.
        bool shadows = camera != null && shadow != null && list.Sun is { Shadows: true };
        if (shadows)
            DrawShadowMap(camera!.Transform.Position, camera.Transform.Forward, air.SunDirection);
        post?.Begin(width, height);
        Raylib.ClearBackground(Encode(air.Horizon));
        if (camera != null)
            DrawWorld(camera, air, (float)width / Math.Max(height, 1), shadows);
        post?.End(width, height);
        ui.Draw(height);
        text.Draw(ScreenText.Lines, height);
        // Meshes live on the scene's objects: the first frame of another scene shows which of them are gone.
        var scene = Scenes.ActiveOrNull;
        meshes.EndFrame(sceneChanged: !ReferenceEquals(scene, drawnScene));
        drawnScene = scene;
    }

    void Build(int level)
    {
        Release();
        profile = QualityProfile.Levels[level];
        builtLevel = level;
        string defines = profile.Defines;
        lit = MaterialWith(ShaderSource.Load("lit_vertex", "lit_fragment", defines));
        // A new program starts with its uniforms at zero.
        (emissionSet, glossSet) = (Vector3.Zero, 0);
        depth = MaterialWith(ShaderSource.Load("depth_vertex", "depth_fragment"));
        sky = MaterialWith(ShaderSource.Load("sky_vertex", "sky_fragment", SkyDefines(profile.PerVertex, disc: false)));
        sunDisc = profile.PerVertex
            ? MaterialWith(ShaderSource.Load("sky_vertex", "sky_fragment", SkyDefines(perVertex: false, disc: true)))
            : null;
        blob = ShaderSource.Load(null, "blob_fragment");
        particleShader = ShaderSource.Load(null, "particle_fragment");
        if (profile.ShadowSize > 0)
            shadow = new ShadowMap(profile.ShadowSize);
        if (profile.Offscreen)
            post = new PostChain(profile);
        Raylib.SetShaderValue(
            lit.Shader,
            locations.Get(lit.Shader, "shadowMap"),
            ShadowMap.Slot,
            ShaderUniformDataType.Int
        );
    }

    static RayMaterial MaterialWith(Shader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    /// <summary>The same curve the shaders end with, for the background cleared behind the sky.</summary>
    static Color Encode(Vector3 linear)
    {
        static byte Channel(float c) => (byte)Math.Clamp(MathF.Sqrt(c * 1.35f / (1 + .35f * c)) * 255, 0, 255);
        return new Color(Channel(linear.X), Channel(linear.Y), Channel(linear.Z), (byte)255);
    }

    void Release()
    {
        if (builtLevel < 0)
            return;
        // Unloading a material frees its shader and its maps; the default texture stays.
        foreach (var material in (RayMaterial[])[lit, depth, sky])
            Raylib.UnloadMaterial(material);
        if (sunDisc is { } disc)
            Raylib.UnloadMaterial(disc);
        sunDisc = null;
        Raylib.UnloadShader(blob);
        Raylib.UnloadShader(particleShader);
        // Their tables are freed now: left in place they would point at freed memory, where empty ones are refused.
        (lit, depth, sky, blob, particleShader) = (default, default, default, default, default);
        shadow?.Dispose();
        post?.Dispose();
        (shadow, post) = (null, null);
        locations.Forget();
        builtLevel = -1;
    }

    public void Dispose()
    {
        Release();
        meshes.Dispose();
        ui.Dispose();
        worldText.Dispose();
        text.Dispose();
        Raylib.UnloadMesh(skyDome);
        Raylib.UnloadMesh(sunQuad);
        Raylib.UnloadTexture(flareTexture);
        ReleaseDecalTextures();
        ScreenText.Measurer = null;
    }
}
