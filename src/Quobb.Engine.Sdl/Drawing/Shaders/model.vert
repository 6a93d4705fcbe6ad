layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec4 finish; // facet, gloss, outline, glow
layout(location = 5) in vec2 motion; // bone, sway: each 0 to 255
layout(location = 6) in mat3x4 placement;
layout(location = 9) in vec4 tint;
layout(location = 10) in vec4 region;

uniform vec4 materialColor;
uniform vec4 _Outline;
uniform vec4 _Highlight;
uniform vec4 _Scroll;
uniform vec4 _TextureShift;
uniform vec4 _windDirection;
uniform vec4 _bendScale;

#ifdef SKINNED
uniform mat3x4 bones[64];
#endif

// Software OpenGL pays for every value that a triangle carries, so each pass hands on only what it needs.
#if defined(OUTLINE)
flat out vec4 ink;
#elif !defined(SHADOW)
out vec4 worldPosition; // w: facet
out vec4 worldNormal;   // w: gloss
out vec4 surfaceColor;
out vec4 veil;          // w: glow
out vec2 surfaceUv;
out vec3 shadowPosition;
#endif

void main() {
#ifdef SKINNED
    mat3x4 pose = bones[int(motion.x)];
#else
    mat3x4 pose = placement;
#endif
    vec3 world = vec4(position, 1.0) * pose;
    vec3 facing = normalize(vec4(normal, 0.0) * pose + 1e-12);

    float phase = time * 1.7 + world.x * 0.9 + world.y * 0.6 + world.z * 1.3;
    world.xy += motion.y / 255.0 * (wind * vec2(sin(phase), 0.5 * cos(phase * 0.8)) + _windDirection.xy * _bendScale.x);

#ifdef SHADOW
    vec4 clip = shadowProjection * vec4(world, 1.0);
#else
    vec4 clip = viewProjection * vec4(world, 1.0);
    vec4 paint = color * tint * materialColor;
    Air air = airAt(clip.xy / max(clip.w, 1e-4) * 0.5 + 0.5, clip.w, 0.3);
#endif

#if defined(OUTLINE)
    ink = vec4(mix(paint.rgb * paint.rgb * 0.48, vec3(0.08, 0.10, 0.30), 0.45) * air.passed + air.veil, 1.0) * paint.a;

    // The hull is pushed out on the screen, so that the line is as wide far away as near by.
    vec4 along = viewProjection * vec4(facing, 0.0);
    vec2 outwards = (along.xy - clip.xy / clip.w * along.w) / pixelSize;
    float width = _Outline.x * finish.z * lineScale / (720.0 * pixelSize.y);
    clip.xy += normalize(outwards + 1e-9) * width * 2.0 * pixelSize * clip.w;
#elif !defined(SHADOW)
    worldPosition = vec4(world, finish.x);
    worldNormal = vec4(facing, finish.y);
    surfaceColor = paint;
    surfaceUv = region.xy + uv * region.zw + _TextureShift.xy + _Scroll.xy * time;
#endif

#if defined(TOON)
    // Models are small enough for the air to be worked out at their corners.
    float kept = 1.0 - _Highlight.a;
    surfaceColor.rgb *= air.passed * kept;
    worldNormal.w *= air.passed.g * kept;
    veil = vec4(air.veil + _Highlight.rgb * _Highlight.a * air.passed, finish.w);
#elif defined(GROUND)
    // Level ground has exactly its own colour; slopes turn towards the sun's or the shade's.
    float slope = dot(facing, toSun.xyz) + toSun.z;
    surfaceColor.rgb *= mix(vec3(1.0), slope > 0.0 ? sunlit.rgb : shaded.rgb, min(abs(slope) * 2.0, 1.0));
    shadowPosition = (shadowProjection * vec4(world, 1.0)).xyz * vec3(0.5, 0.5, 1.0) + vec3(0.5, 0.5, -0.001);
#endif

    // The engine's depth runs from 0 to 1 and OpenGL's from -1 to 1. This is the one place that converts.
    gl_Position = vec4(clip.xy, clip.z * 2.0 - clip.w, clip.w);
}
