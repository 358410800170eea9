// Colours are premultiplied by their alpha throughout.

uniform sampler2D MainTexture;
uniform sampler2D SecondTexture;
uniform vec4 Finish; // glow, gloss, rim, outline width
uniform vec4 Effect; // what the kind of shading needs
uniform vec4 Overlay;
uniform vec4 OutlineColor;
uniform vec4 ToLight;
uniform vec4 LightColor;
uniform vec4 ShadeColor;
uniform vec4 RimColor;
uniform vec4 FogColor;
uniform vec4 Grading; // fog start, 1 / fog depth, 1 when the fog dims instead of colouring, grey
uniform vec4 ClipBox;
uniform vec4 ClipSharpness;
uniform vec4 BandOrigin; // where the canvas's first pixel lies in the whole picture, drawn band by band

in vec2 surfaceUv;
in vec4 surfaceColor;
in vec3 toEye;
in vec4 surfaceNormalAndGlow;
flat in vec2 glyphEdge;

out vec4 pixel;

float hash(vec2 cell)
{
    return fract(sin(dot(cell, vec2(127.1, 311.7))) * 43758.5453);
}

float smoothNoise(vec2 point)
{
    vec2 cell = floor(point);
    vec2 t = smoothstep(0.0, 1.0, fract(point));
    return mix(
        mix(hash(cell), hash(cell + vec2(1.0, 0.0)), t.x),
        mix(hash(cell + vec2(0.0, 1.0)), hash(cell + 1.0), t.x),
        t.y);
}

vec4 readSurface()
{
#if defined(GLYPHS)
    float inside = (texture(MainTexture, surfaceUv).r - 0.5) * 2.0 * GLYPH_REACH + glyphEdge.x;
    vec2 texels = surfaceUv * vec2(textureSize(MainTexture, 0));
    float halfPixel = 0.42 * length(vec4(dFdx(texels), dFdy(texels)));
    float softness = min(halfPixel + glyphEdge.y, GLYPH_REACH - glyphEdge.x - 0.6);
    return vec4(smoothstep(-softness, softness, inside + halfPixel * 0.15));
#elif defined(BLUR)
    vec2 size = vec2(textureSize(MainTexture, 0));
    float spacing = max(size.x, size.y) / 110.0;
    vec4 sum = vec4(0.0);
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += textureLod(MainTexture, surfaceUv + vec2(x, y) * spacing * 1.4 / size, log2(spacing) + 0.5)
                * float((2 - abs(x)) * (2 - abs(y)));
    return sum / 16.0;
#elif defined(UNTEXTURED)
    return vec4(1.0);
#else
    return texture(MainTexture, surfaceUv);
#endif
}

vec3 light(vec4 surface)
{
    vec3 normal = normalize(surfaceNormalAndGlow.xyz) * (gl_FrontFacing ? 1.0 : -1.0);
    float facing = dot(normal, ToLight.xyz);

    // Mostly two tones with a soft border, and a little plain falloff so that shapes stay round.
    float lit = 0.72 * smoothstep(-0.02, 0.36, facing) + 0.28 * (facing * 0.5 + 0.5);
    vec3 color = surface.rgb * mix(ShadeColor.rgb, LightColor.rgb, lit);

    // Left out where the material has none: a software driver would work them out for every pixel to add nothing.
#if defined(GLOSS) || defined(RIM)
    vec3 view = normalize(toEye);
#endif
#ifdef GLOSS
    float highlight = smoothstep(0.93, 0.985, dot(normal, normalize(view + ToLight.xyz)));
    color += LightColor.rgb * highlight * Finish.y * (surface.rgb * 0.3 + surface.a * 0.25);
#endif
#ifdef RIM
    float edge = smoothstep(0.55, 0.95, 1.0 - max(dot(normal, view), 0.0));
    color += RimColor.rgb * edge * Finish.z * (0.55 + 0.3 * normal.y) * (surface.rgb * 0.4 + surface.a * 0.4);
#endif

    return mix(color, surface.rgb * 1.15, min(Finish.x + surfaceNormalAndGlow.w, 1.0));
}

void main()
{
    vec4 surface = readSurface();
#ifdef CUTOUT
    if (surface.a < 0.5)
        discard;
    surface /= surface.a;
#endif
#ifdef COLOR_FADE
    surface.rgb = mix(Effect.rgb * surface.a, surface.rgb, Effect.a);
#endif
    surface *= surfaceColor;

#if defined(OUTLINE)
    surface.rgb *= OutlineColor.rgb;
#elif defined(LIT)
    surface.rgb = light(surface);
#elif defined(MASKED)
    surface *= texture(SecondTexture, surfaceUv).r;
#elif defined(MOVING_PATTERN)
    surface.rgb *= texture(SecondTexture, (gl_FragCoord.xy + BandOrigin.xy) * Effect.xy + Effect.zw).rgb;
#elif defined(DISSOLVE)
    vec2 grain = (gl_FragCoord.xy + BandOrigin.xy) * Effect.y;
    float left = 0.7 * smoothNoise(grain) + 0.3 * smoothNoise(grain * 3.1) - (Effect.x * 1.15 - 0.15);
    surface.rgb = mix(vec3(0.55, 0.92, 1.0) * surface.a, surface.rgb, smoothstep(0.03, 0.15, left));
    surface *= smoothstep(0.0, 0.03, left);
#endif

#ifdef GRADED
    surface.rgb = mix(surface.rgb, vec3(dot(surface.rgb, vec3(0.299, 0.587, 0.114))), Grading.w);
    surface.rgb = mix(surface.rgb, Overlay.rgb * surface.a, Overlay.a);
    float haze = clamp((length(toEye) - Grading.x) * Grading.y, 0.0, 1.0) * FogColor.a;
    surface.rgb = mix(surface.rgb, FogColor.rgb * surface.a * (1.0 - Grading.z), haze);
#endif
#ifdef SOFT_CLIP
    vec2 within = min(gl_FragCoord.xy - ClipBox.xy, ClipBox.zw - gl_FragCoord.xy) * ClipSharpness.xy;
    surface *= clamp(within.x, 0.0, 1.0) * clamp(within.y, 0.0, 1.0);
#endif
    pixel = surface;
}
