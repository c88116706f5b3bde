namespace Durnak.Desktop.Rendering;

/// <summary>What one quality level draws.</summary>
/// <param name="ShadowSize">Texels along a side of the sun's shadow map; 0 for blob shadows instead.</param>
/// <param name="ShadowTaps">Shadow samples a pixel: 1 hard, 4 soft.</param>
/// <param name="PerVertex">Light at the vertices and blend across faces, which costs little without a graphics card.</param>
/// <param name="Lights">Point and spot lights nearest the camera that light the scene.</param>
/// <param name="ParticleCover">
/// Share of the view's height that one particle may span before it fades out; without a graphics card a puff in
/// front of the lens costs more to blend than the cars it hides.
/// </param>
sealed record QualityProfile(
    int ShadowSize,
    int ShadowTaps,
    bool PerVertex,
    int Lights,
    bool Fxaa,
    bool Bloom,
    float ParticleCover
)
{
    /// <summary>Low, Medium and High, by the level's index.</summary>
    public static readonly QualityProfile[] Levels =
    [
        new(0, 1, PerVertex: true, Lights: 4, Fxaa: false, Bloom: false, ParticleCover: .3f),
        new(1024, 1, PerVertex: false, Lights: 4, Fxaa: false, Bloom: false, ParticleCover: .6f),
        new(2048, 4, PerVertex: false, Lights: 4, Fxaa: true, Bloom: true, ParticleCover: 1),
    ];

    public bool BlobShadows => ShadowSize == 0;

    public bool Offscreen => Fxaa || Bloom;

    public string Defines =>
        $"#define SHADOW {ShadowSize}\n#define TAPS {ShadowTaps}\n#define LIGHTS {Lights}\n#define PER_VERTEX {(PerVertex ? 1 : 0)}\n";
}
