layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec4 finish; // facet, gloss, outline, glow
layout(location = 5) in vec4 motion; // bone, second bone, its weight, sway: each 0 to 255
layout(location = 6) in mat3x4 placement;
layout(location = 9) in vec4 tint;
layout(location = 10) in vec4 region;

uniform vec4 materialColor;
uniform vec4 _Outline;
uniform vec4 _Scroll;
uniform vec4 _windDirection;
uniform vec4 _bendScale;

#ifdef SKINNED
uniform mat3x4 bones[64];
#endif

out vec3 worldPosition;
out vec3 worldNormal;
out vec4 surfaceColor;
out vec3 surfaceFinish;
out vec2 surfaceUv;
out vec3 shadowPosition;
out float haze;

void main() {
#ifdef SKINNED
    float share = motion.z / 255.0;
    mat3x4 pose = bones[int(motion.x)] * (1.0 - share) + bones[int(motion.y)] * share;
#else
    mat3x4 pose = placement;
#endif
    vec3 world = vec4(position, 1.0) * pose;
    vec3 facing = normalize(vec4(normal, 0.0) * pose + 1e-12);

    float phase = time * 1.7 + world.x * 0.9 + world.y * 0.6 + world.z * 1.3;
    world.xy += motion.w / 255.0 * (wind * vec2(sin(phase), 0.5 * cos(phase * 0.8)) + _windDirection.xy * _bendScale.x);

#ifdef SHADOW
    vec4 clip = shadowProjection * vec4(world, 1.0);
#else
    vec4 clip = viewProjection * vec4(world, 1.0);
    worldPosition = world;
    worldNormal = facing;
    surfaceColor = color * tint * materialColor;
    surfaceFinish = finish.xyw;
    surfaceUv = region.xy + uv * region.zw + _Scroll.xy * time;
    shadowPosition = (shadowProjection * vec4(world, 1.0)).xyz * vec3(0.5, 0.5, 1.0) + vec3(0.5, 0.5, -0.001);
    haze = clip.w;
#endif

#ifdef OUTLINE
    // The hull is pushed out on the screen, so that the line is as wide far away as near by.
    vec4 along = viewProjection * vec4(facing, 0.0);
    vec2 outwards = (along.xy - clip.xy / clip.w * along.w) / pixelSize;
    float width = _Outline.x * finish.z / (720.0 * pixelSize.y);
    clip.xy += normalize(outwards + 1e-9) * width * 2.0 * pixelSize * clip.w;
#endif

    // The engine's depth runs from 0 to 1 and OpenGL's from -1 to 1. This is the one place that converts.
    gl_Position = vec4(clip.xy, clip.z * 2.0 - clip.w, clip.w);
}
