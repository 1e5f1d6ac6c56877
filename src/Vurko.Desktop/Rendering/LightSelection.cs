using System.Numerics;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// Picks the lights lit this frame: those whose reach touches the view, forced-per-pixel ones first
/// (the torch), then the brightest and nearest. For each object drawn it then hands the shader only
/// the lamps that reach it, the strongest there first and no more than the quality's count, so a
/// lamp in the yard never takes the hall lamp's place on the hall's walls.
/// </summary>
internal sealed class LightSelection
{
    const int Max = ShaderSources.MaxLights;

    // Far enough that a directional light's rays are parallel across the house.
    const float FarAway = 1e4f;

    public readonly Light[] Chosen = new Light[Max];
    readonly float[] scores = new float[Max];
    readonly Vector4[] posRange = new Vector4[Max];
    readonly Vector4[] dirType = new Vector4[Max];
    readonly Vector4[] colors = new Vector4[Max];
    readonly Vector4[] cones = new Vector4[Max];
    readonly Frustum[] beams = new Frustum[Max];
    readonly float[] strength = new float[Max];
    readonly float[] drawScores = new float[Max];
    readonly int[] drawPick = new int[Max];
    int perDraw = Max;

    // The lamps that reach the object being drawn, in the shader's layout.
    public readonly Vector4[] DrawPosRange = new Vector4[Max];
    public readonly Vector4[] DrawDirType = new Vector4[Max];
    public readonly Vector4[] DrawColors = new Vector4[Max];

    public int Count { get; private set; }

    /// <summary>The spot light with a cookie or a shadow (the torch), drawn on its own path; null if none is chosen.</summary>
    public Light? Torch { get; private set; }

    public Vector4 TorchPosRange => Torch == null ? default : posRange[TorchIndex];
    public Vector4 TorchDir => Torch == null ? default : dirType[TorchIndex];
    public Vector4 TorchColor => Torch == null ? default : colors[TorchIndex];
    public Vector4 TorchCone => Torch == null ? default : cones[TorchIndex];

    int TorchIndex { get; set; } = -1;

    /// <summary>Chooses this frame's lights; <paramref name="max"/> is how many one object may be lit by, the torch included.</summary>
    public void Choose(IReadOnlyList<Light> lights, Vector3 eye, in Frustum frustum, int max)
    {
        perDraw = Math.Clamp(max, 0, Max);
        max = perDraw == 0 ? 0 : Max;
        Count = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Intensity <= 0f) continue;
            float score;
            if (l.Type == LightType.Directional)
            {
                score = 1e6f * l.Intensity;
            }
            else
            {
                var pos = l.Transform.Position;
                if (l.Range <= 0f || !frustum.Intersects(pos, l.Range)) continue;
                // A spot lights only its cone: one thrown away from the view is not wanted here.
                if (l.Type == LightType.Spot && !frustum.Intersects(BeamBox(l))) continue;
                float dist = Vector3.Distance(pos, eye);
                score = l.Intensity * l.Range / MathF.Max(dist, 0.5f);
            }
            if (l.RenderMode == LightRenderMode.ForcePixel) score += 1e9f;
            else if (l.RenderMode == LightRenderMode.ForceVertex) score *= 0.25f;
            Insert(l, score, max);
        }

        TorchIndex = -1;
        Torch = null;
        for (int i = 0; i < Count; i++)
        {
            var l = Chosen[i];
            Fill(i, l);
            if (Torch == null && l.Type == LightType.Spot && (l.Cookie != null || l.Shadows))
            {
                Torch = l;
                TorchIndex = i;
            }
        }
        // The torch has its own path but counts against what one object may be lit by.
        if (Torch != null && perDraw > 1) perDraw--;
    }

    /// <summary>Copies the lamps (not the torch) that reach this box into the draw arrays; the mask tells which.</summary>
    public int Gather(in Bounds b, out int mask)
    {
        int n = 0;
        mask = 0;
        for (int i = 0; i < Count; i++)
        {
            if (i == TorchIndex || !Reaches(i, b)) continue;
            float score = StrengthAt(i, b);
            if (n == perDraw)
            {
                if (n == 0 || score <= drawScores[n - 1]) continue;
                n--;
            }
            int at = n++;
            while (at > 0 && drawScores[at - 1] < score)
            {
                drawScores[at] = drawScores[at - 1];
                drawPick[at] = drawPick[at - 1];
                at--;
            }
            drawScores[at] = score;
            drawPick[at] = i;
        }
        for (int k = 0; k < n; k++)
        {
            int i = drawPick[k];
            DrawPosRange[k] = posRange[i];
            // The cone rides in the direction's and the colour's fourth parts: one array fewer for the shader to read.
            DrawDirType[k] = new Vector4(dirType[i].X, dirType[i].Y, dirType[i].Z, cones[i].X);
            DrawColors[k] = new Vector4(colors[i].X, colors[i].Y, colors[i].Z, cones[i].Y);
            mask |= 1 << i;
        }
        return n;
    }

    // How much a lamp gives this box: bright and near wins; the sun and moon always count.
    float StrengthAt(int i, in Bounds b)
    {
        var pr = posRange[i];
        if (pr.W == 0f) return float.MaxValue;
        var p = new Vector3(pr.X, pr.Y, pr.Z);
        float d = Vector3.Distance(p, Vector3.Clamp(p, b.Min, b.Max));
        return strength[i] / (pr.W * MathF.Max(d, 0.5f));
    }

    /// <summary>The torch lights this box: within its range and inside its beam's pyramid.</summary>
    public bool TorchReaches(in Bounds b) => TorchIndex >= 0 && Reaches(TorchIndex, b) && TorchBeam.Intersects(b);

    /// <summary>The pyramid the torch's beam fills, set by the renderer each frame.</summary>
    public Frustum TorchBeam;

    bool Reaches(int i, in Bounds b)
    {
        var pr = posRange[i];
        if (pr.W == 0f) return true;
        var p = new Vector3(pr.X, pr.Y, pr.Z);
        var nearest = Vector3.Clamp(p, b.Min, b.Max);
        float range = 1f / pr.W;
        if (Vector3.DistanceSquared(p, nearest) >= range * range) return false;
        // A spot reaches only what its beam's pyramid touches.
        return dirType[i].W != 1f || beams[i].Intersects(b);
    }

    static Frustum Beam(Light l) => Frustum.FromViewProjection(
        GlMath.View(l.Transform.Position, l.Transform.Rotation) * GlMath.Perspective(Math.Clamp(l.SpotAngle, 1f, 170f), 1f, 0.05f, MathF.Max(l.Range, 0.1f)));

    // The box round a spot's pyramid: its tip and the four corners of its far end.
    static Bounds BeamBox(Light l)
    {
        var t = l.Transform;
        var tip = t.Position;
        float reach = MathF.Max(l.Range, 0.1f);
        float side = reach * MathF.Tan(Math.Clamp(l.SpotAngle, 1f, 170f) * 0.5f * Quat.Deg2Rad);
        var far = tip + t.Forward * reach;
        var r = t.Right * side;
        var u = t.Up * side;
        var min = Vector3.Min(tip, Vector3.Min(Vector3.Min(far + r + u, far + r - u), Vector3.Min(far - r + u, far - r - u)));
        var max = Vector3.Max(tip, Vector3.Max(Vector3.Max(far + r + u, far + r - u), Vector3.Max(far - r + u, far - r - u)));
        return new Bounds(min, max);
    }

    void Insert(Light light, float score, int max)
    {
        if (max == 0) return;
        int at = Count;
        if (Count == max)
        {
            if (score <= scores[max - 1]) return;
            at = max - 1;
        }
        else
        {
            Count++;
        }
        while (at > 0 && scores[at - 1] < score)
        {
            scores[at] = scores[at - 1];
            Chosen[at] = Chosen[at - 1];
            at--;
        }
        scores[at] = score;
        Chosen[at] = light;
    }

    void Fill(int i, Light l)
    {
        var pos = l.Transform.Position;
        var dir = l.Transform.Forward;
        var c = l.Color;
        // Colours are authored as seen; the shader lights in linear terms.
        colors[i] = new Vector4(c.R * c.R * l.Intensity, c.G * c.G * l.Intensity, c.B * c.B * l.Intensity, 1f);
        strength[i] = l.Intensity;
        float type = l.Type switch { LightType.Spot => 1f, LightType.Directional => 2f, _ => 0f };
        // The sun and moon shine from far off along their direction, with no falloff (range 0).
        posRange[i] = l.Type == LightType.Directional
            ? new Vector4(pos - dir * FarAway, 0f)
            : new Vector4(pos, 1f / MathF.Max(l.Range, 1e-3f));
        dirType[i] = new Vector4(dir, type);
        if (l.Type == LightType.Spot) beams[i] = Beam(l);
        if (l.Type != LightType.Spot)
        {
            // A cone wider than any direction: fully lit all round.
            cones[i] = new Vector4(-2f, 1f, 0f, 0f);
            return;
        }
        float half = Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * Quat.Deg2Rad;
        float outer = MathF.Cos(half);
        // The edge softens over the outer fifth of the cone.
        float inner = MathF.Cos(half * 0.8f);
        cones[i] = new Vector4(outer, 1f / MathF.Max(inner - outer, 1e-4f), 0f, 0f);
    }
}
