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
    vec2 pixelSize;
    vec2 fogRange;
    float time;
    float patternScale;
    float caustics;
    float waterLevel;
    float wind;
    float shadowPixel;
};
