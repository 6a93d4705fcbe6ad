// What every surface knows about the view that it is drawn in. Mirrors ViewUniforms.
layout(std140) uniform View {
    mat4 viewProjection;
    mat4 shadowProjection;
    vec4 eye;
    vec4 toSun;
    vec4 rimSide;
    vec4 sunlit;
    vec4 shaded;
    vec4 shadowTint;
    vec4 rim;
    vec4 fog;
    vec4 vignette;
    vec4 daylight;
    vec2 pixelSize;
    vec2 fogRange;
    float time;
    float patternScale;
    float caustics;
    float waterLevel;
    float wind;
    float shadowPixel;
    float lineScale;
};

// What the air does to a colour, as a filter and an added veil: fog with distance, and the water's colour towards the
// edges of the picture, whose places run from 0 to 1.
struct Air {
    vec3 passed;
    vec3 veil;
};

Air airAt(vec2 place, float distance, float vignetteShare) {
    float edge = smoothstep(0.2, 0.86, length((place - vec2(0.5, 0.46)) * vec2(1.22, 1.0))) * vignette.a * vignetteShare;
    float murk = edge * edge * 0.55;
    float haze = smoothstep(fogRange.x, fogRange.y, distance) * fog.a;
    vec3 passed = mix(vec3(1.0), vignette.rgb * vec3(2.0, 2.0, 1.6) + vec3(0.24, 0.02, 0.13), edge);
    return Air(passed * daylight.rgb * (1.0 - murk) * (1.0 - haze), mix(vignette.rgb * murk, fog.rgb, haze));
}
