/*
 * Builds GLSL fragment shaders as compile-time strings, each effect being the shared prelude
 * followed by its own uniforms and main. Each main tints the texture0 sample with colDiffuse and
 * fragColor, shapes its pattern in materialUv space, and hands the result to grayAndLight last, so
 * grey and light also act on cracks, snow and stripes. Widths taken from fwidth keep edges about a
 * pixel soft at different scales, with a small constant added so smoothstep never gets equal
 * edges. Cracks switch on at half steps of tapCount (2 passes 0.5 and 1.5, giving two) and merge
 * by max, so overlaps don't add up.
 */
namespace BravikWorld.Engine;

/// <summary>
/// Fragment shaders (GLSL 330 over raylib's default vertex shader) of the built-in effect shaders. Each ends with
/// the common grey and light, so a material's "_Gray" and "_Light" still work under its effect.
/// </summary>
internal static class RaylibShaderSources
{
    /// <summary>
    /// Has to come first in each concatenation, with #version directly after the opening quote,
    /// because GLSL allows only comments and white space before it; it defines no main, which each
    /// effect supplies. flipV changes only materialUv, so the picture itself is still sampled with
    /// raw fragTexCoord. In grayAndLight, light is added after the grey mix, only the upper end is
    /// clamped and alpha stays as it was: pure red with gray 1 and light 0.2 becomes 0.499 in each
    /// channel. The hashes depend on their input alone, so patterns hold still between frames;
    /// valueNoise blends four cell corners smoothly, returning hash2(p) at whole-number points.
    /// </summary>
    private const string Common = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float gray;
uniform float light;
uniform float flipV;
out vec4 finalColor;

// Texture coordinates with the origin bottom-left, as materials give them (uploaded pictures keep their top row first).
vec2 materialUv()
{
    return vec2(fragTexCoord.x, flipV > 0.5 ? 1.0 - fragTexCoord.y : fragTexCoord.y);
}

vec4 grayAndLight(vec4 c)
{
    float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    c.rgb = min(mix(c.rgb, vec3(g), gray) + vec3(light), vec3(1.0));
    return c;
}

float hash(float n)
{
    return fract(sin(n * 12.9898) * 43758.5453);
}

float hash2(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

float valueNoise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash2(i), hash2(i + vec2(1.0, 0.0)), u.x), mix(hash2(i + vec2(0.0, 1.0)), hash2(i + vec2(1.0, 1.0)), u.x), u.y);
}
";

    /// <summary>Up to four cracks: jagged rays from each centre and broken rings between them, white on a dark edge.</summary>
    public const string IceCrack = Common + @"
uniform float tapCount;
uniform vec4 uvOffset12;
uniform vec4 uvOffset34;
uniform vec4 rotAngles;

const float RAYS = 6.0;

// 0 to 1 and back, in straight pieces: rays kink instead of waving.
float zigzag(float x)
{
    return abs(fract(x) - 0.5) * 2.0;
}

// x: how much of the pixel a crack line covers, y: its darker edge.
vec2 crack(vec2 uv, vec2 centre, float angle, float seed, float px)
{
    vec2 d = uv - centre;
    float cs = cos(angle), sn = sin(angle);
    vec2 p = vec2(cs * d.x + sn * d.y, cs * d.y - sn * d.x);
    float r = length(p);
    float theta = atan(p.y, p.x);
    float sector = 6.2831853 / RAYS;
    float k = floor(theta / sector + 0.5);
    float id = mod(k, RAYS);
    float rayAngle = k * sector + (hash(id + seed * 7.0) - 0.5) * 0.5 * sector;
    float len = 0.14 + 0.14 * hash(id * 7.1 + seed * 3.0);
    // Along the ray and across it; the ray kinks sideways in straight pieces.
    vec2 dir = vec2(cos(rayAngle), sin(rayAngle));
    float t = dot(p, dir);
    float side = dot(p, vec2(-dir.y, dir.x));
    float kink = 0.014 * (zigzag(t * 9.0 + hash(id * 1.3 + seed)) - 0.5) * sign(hash(id * 2.9 + seed) - 0.5);
    float dist = t > 0.0 ? abs(side - kink * smoothstep(0.0, 0.04, t)) : 1.0;
    float along = clamp(t / len, 0.0, 1.0);
    float width = max(mix(0.01, 0.0025, along), px * 0.75);
    float fade = 1.0 - smoothstep(0.75, 1.0, along);
    float ray = (1.0 - smoothstep(width, width + px, dist)) * fade;
    float rayEdge = (1.0 - smoothstep(width * 2.6, width * 2.6 + px, dist)) * fade;

    float ringRadius = 0.055 + 0.03 * hash(seed + 3.0);
    float ringWidth = max(0.004, px * 0.75);
    float inner = step(0.45, hash(id * 3.7 + seed + 1.0));
    float outer = step(0.7, hash(id * 5.3 + seed + 2.0));
    float ringDist = min(inner > 0.5 ? abs(r - ringRadius) : 1.0, outer > 0.5 ? abs(r - ringRadius * 2.1) : 1.0);
    float ring = 1.0 - smoothstep(ringWidth, ringWidth + px, ringDist);
    float ringEdge = 1.0 - smoothstep(ringWidth * 2.6, ringWidth * 2.6 + px, ringDist);

    float impact = 1.0 - smoothstep(0.018, 0.018 + px, r);
    return vec2(max(max(ray, ring), impact), max(max(rayEdge, ringEdge), impact));
}

void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec2 uv = materialUv();
    float px = max(fwidth(uv.x), fwidth(uv.y)) + 1e-5;
    vec2 cover = vec2(0.0);
    if (tapCount > 0.5) cover = max(cover, crack(uv, uvOffset12.xy, rotAngles.x, 1.0, px));
    if (tapCount > 1.5) cover = max(cover, crack(uv, uvOffset12.zw, rotAngles.y, 2.0, px));
    if (tapCount > 2.5) cover = max(cover, crack(uv, uvOffset34.xy, rotAngles.z, 3.0, px));
    if (tapCount > 3.5) cover = max(cover, crack(uv, uvOffset34.zw, rotAngles.w, 4.0, px));
    // A dark blue edge under a white line, so a crack reads on light and dark ice alike.
    c.rgb = mix(c.rgb, vec3(0.08, 0.25, 0.45), cover.y * 0.6);
    c.rgb = mix(c.rgb, vec3(1.0), cover.x);
    finalColor = grayAndLight(c);
}
";

    /// <summary>From the top down in flakes, the picture gives way to the snow texture behind a bright icy rim.</summary>
    public const string SnowDissolve = Common + @"
uniform sampler2D _SnowTex;
uniform vec4 samplerInfo;
uniform float _DissolveFactor;
uniform float _DissolveProgress;
uniform float _DissolveRim;

void main()
{
    vec4 picture = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec2 uv = materialUv();
    float n = 0.65 * valueNoise(uv * 7.0) + 0.35 * valueNoise(uv * 17.0);
    // 0 at the top, 1 at the bottom, wobbled by the noise.
    float level = clamp((1.0 - uv.y) * 0.8 + n * 0.2, 0.0, 1.0);
    float front = _DissolveProgress + _DissolveRim * _DissolveFactor;
    float px = fwidth(level) + 1e-4;
    float gone = front > 0.0 ? 1.0 - smoothstep(front - px, front + px, level) : 0.0;
    vec4 snow = vec4(0.0);
    if (samplerInfo.x > 0.5)
        snow = texture(_SnowTex, vec2(uv.x, samplerInfo.y > 0.5 ? 1.0 - uv.y : uv.y)) * colDiffuse * fragColor;
    vec4 c = mix(picture, snow, gone);
    float rim = 0.0;
    if (_DissolveRim > 0.0 && front > 0.0)
        rim = (1.0 - smoothstep(front, front + _DissolveRim, level)) * (1.0 - gone) * picture.a;
    c.rgb = mix(c.rgb, vec3(0.86, 0.96, 1.0), rim * 0.9);
    finalColor = grayAndLight(c);
}
";

    /// <summary>A stroke band drawn as rounded paint: darker towards its edges, a light stripe, soft borders.</summary>
    public const string PathReveal = Common + @"
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec2 uv = materialUv();
    float across = abs(uv.y - 0.5) * 2.0;
    float px = fwidth(across) + 1e-4;
    float border = 1.0 - smoothstep(1.0 - 2.0 * px, 1.0, across);
    float edgeShade = mix(1.0, 0.62, smoothstep(0.35, 1.0, across));
    float stripe = (1.0 - smoothstep(0.0, 0.22, abs(uv.y - 0.7))) * 0.35;
    c.rgb = min(c.rgb * edgeShade + vec3(stripe), vec3(1.0));
    c.a *= border;
    finalColor = grayAndLight(c);
}
";
}
