// Compiled once for each combination of the switches that ShaderProgram defines.

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 normalAndGlow;
layout(location = 4) in vec3 hull;

uniform mat4 World;
uniform mat4 Normals;
uniform mat4 ViewProjection;
uniform vec4 Eye; // a point when w is 1; the way back to an orthographic camera when it is 0
uniform vec4 Tint;
uniform vec4 UvScaleAndOffset;
uniform vec4 Finish; // glow, gloss, rim, outline width at distance 1

out vec2 surfaceUv;
out vec4 surfaceColor;
out vec3 toEye;
out vec4 surfaceNormalAndGlow;
flat out vec2 glyphEdge;

void main()
{
    vec3 world = (World * vec4(position, 1.0)).xyz;
    toEye = Eye.xyz - world * Eye.w;

#ifdef OUTLINE
    // The hull grows across the line of sight, and steps back so that it never shows through a thin sheet.
    vec3 view = normalize(toEye);
    vec3 outwards = normalize(mat3(Normals) * hull + 1e-9) * length(hull);
    float width = Finish.w * (ViewProjection * vec4(world, 1.0)).w;
    world += (outwards - view * dot(outwards, view) - view * 3.0) * width;
#endif
    gl_Position = ViewProjection * vec4(world, 1.0);

#ifdef GLYPHS
    glyphEdge = floor(uv) / GLYPH_EDGE_STEPS;
    surfaceUv = fract(uv);
#else
    surfaceUv = uv * UvScaleAndOffset.xy + UvScaleAndOffset.zw;
#endif

    surfaceColor = color * Tint;
    surfaceColor.rgb *= surfaceColor.a;
#ifdef LIT
    surfaceNormalAndGlow = vec4(normalize(mat3(Normals) * normalAndGlow.xyz + 1e-9), normalAndGlow.w);
#endif
}
