in vec3 worldPosition;
in vec3 worldNormal;
in vec4 surfaceColor;
in vec3 surfaceFinish; // facet, gloss, glow
in vec2 surfaceUv;
in vec3 shadowPosition;
in float haze;

uniform sampler2D picture;
uniform sampler2D pattern;
uniform sampler2DShadow shadowMap;
uniform vec4 _Highlight;
uniform vec4 _Ghost;

out vec4 result;

vec3 toEye() {
    return normalize(eye.xyz - worldPosition * eye.w);
}

// Fog with distance, and the water's colour towards the edges of the picture.
vec3 throughTheAir(vec3 color, float vignetteShare) {
    vec2 fromCentre = (gl_FragCoord.xy * pixelSize - vec2(0.5, 0.46)) * vec2(1.22, 1.0);
    float edge = smoothstep(0.2, 0.86, length(fromCentre)) * vignette.a * vignetteShare;
    vec3 filtered = color * mix(vec3(1.0), vignette.rgb * vec3(2.0, 2.0, 1.6) + vec3(0.24, 0.02, 0.13), edge);
    color = mix(filtered, vignette.rgb, edge * edge * 0.55);
    return mix(color, fog.rgb, smoothstep(fogRange.x, fogRange.y, haze) * fog.a);
}

// Two drifting layers of the baked web of light.
float webOfLight() {
    vec2 place = worldPosition.xy * patternScale;
    place += 0.015 * sin(place.yx * 15.7 + time);
    float coarse = texture(pattern, place + time * 0.01).r;
    float fine = texture(pattern, place.yx * 0.61 - time * 0.008 + 0.3).r;
    return (coarse * (0.62 + fine * 0.9) + fine * 0.22) * caustics * clamp((worldPosition.z - waterLevel) * 8.0, 0.0, 1.0);
}

float sunShare() {
#if SHADOWS == 2
    vec3 step = vec3(shadowPixel, -shadowPixel, 0.0);
    float lit = texture(shadowMap, shadowPosition + step.xxz) + texture(shadowMap, shadowPosition + step.xyz);
    return (lit + texture(shadowMap, shadowPosition + step.yxz) + texture(shadowMap, shadowPosition + step.yyz)) / 4.0;
#elif SHADOWS == 1
    return texture(shadowMap, shadowPosition);
#else
    return 1.0;
#endif
}

// With its colour multiplied by its alpha, as everything here leaves.
vec4 albedo() {
    vec4 color = vec4(surfaceColor.rgb * surfaceColor.a, surfaceColor.a);
#ifdef TEXTURED
    color *= texture(picture, surfaceUv);
#endif
    return color;
}

#if defined(SHADOW)
void main() {}

#elif defined(OUTLINE)
void main() {
    vec3 ink = mix(surfaceColor.rgb * surfaceColor.rgb * 0.48, vec3(0.08, 0.10, 0.30), 0.45);
    result = vec4(mix(ink, fog.rgb, smoothstep(fogRange.x, fogRange.y, haze) * fog.a), 1.0) * surfaceColor.a;
}

#elif defined(TOON)
void main() {
    vec3 view = toEye();
    vec3 facet = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
    vec3 normal = normalize(mix(normalize(worldNormal), facet * sign(dot(facet, view)), surfaceFinish.x));
    vec4 base = albedo();

    float towardsSun = dot(normal, toSun.xyz);
    float light = smoothstep(-0.05, 0.3, towardsSun) * 0.6 + smoothstep(0.4, 0.9, towardsSun) * 0.4;
    vec3 color = base.rgb * mix(shaded.rgb, sunlit.rgb, light);

    float grazing = 1.0 - max(dot(normal, view), 0.0);
    vec3 shine = rim.rgb * (grazing * grazing * grazing * 0.42 * smoothstep(-0.5, 0.5, dot(normal, rimSide.xyz)));
    shine += smoothstep(0.955, 0.975, dot(normal, normalize(toSun.xyz + view))) * surfaceFinish.y * 0.42;

    color = mix(color + shine * base.a, base.rgb, surfaceFinish.z);
    color = mix(color, _Highlight.rgb * base.a, _Highlight.a);
    result = vec4(throughTheAir(color, 0.3), base.a);
}

#elif defined(GROUND)
void main() {
    vec2 place = worldPosition.xy * patternScale;
    vec4 noise = texture(pattern, place * 0.3 + 0.37);
    vec3 color = surfaceColor.rgb * (0.96 + 0.07 * noise.g);
#ifdef TEXTURED
    color *= texture(picture, surfaceUv).rgb;
#endif

    // The vertex alpha says how much the sand is rippled.
    float ripple = fract(place.y * 10.3 + place.x * 3.1 + noise.b * 5.0 + sin(place.x * 17.0) * 0.16);
    float crest = smoothstep(0.35, 0.9, ripple) * (1.0 - smoothstep(0.92, 1.0, ripple));
    color *= 1.0 - 0.075 * crest * smoothstep(0.25, 0.6, noise.b) * surfaceColor.a;

    // Level ground has exactly its own colour; slopes turn towards the sun's or the shade's.
    float slope = dot(worldNormal, toSun.xyz) + toSun.z;
    color *= mix(vec3(1.0), slope > 0.0 ? sunlit.rgb : shaded.rgb, min(abs(slope) * 2.0, 1.0));

    float lit = sunShare();
#ifdef CAUSTICS
    color += webOfLight() * vec3(0.10, 0.17, 0.27) * lit;
#endif
    result = vec4(throughTheAir(color * mix(shadowTint.rgb, vec3(1.0), lit), 1.0), 1.0);
}

#elif defined(WATER)
void main() {
    float noise = texture(pattern, worldPosition.xy * patternScale * 1.5 + time * 0.01).g;
    float depth = surfaceColor.a + (noise - 0.5) * 0.06 + sin(time * 1.1) * 0.02;
    float foam = smoothstep(0.03, 0.05, depth) * (1.0 - smoothstep(0.09, 0.13, depth));
    float cover = max(surfaceColor.a * smoothstep(0.03, 0.05, depth), foam * 0.85);
    result = vec4(throughTheAir(mix(surfaceColor.rgb, vec3(1.0), foam), 1.0), 1.0) * cover;
}

#elif defined(GHOST)
void main() {
    float grazing = 1.0 - abs(dot(normalize(worldNormal), toEye()));
    float cover = mix(1.0, 0.04 + grazing * grazing * 0.3, _Ghost.x) * surfaceColor.a;
    result = vec4(mix(surfaceColor.rgb, rim.rgb * 0.5 + 0.5, 0.3 + grazing * 0.6), 1.0) * cover;
}

#elif defined(ADDITIVE)
void main() {
    result = vec4(albedo().rgb, 0.0);
}

#else
void main() {
    result = albedo();
}
#endif
