out vec4 result;

#if defined(SHADOW)
void main() {}

#elif defined(OUTLINE)
flat in vec4 ink;

void main() {
    result = ink;
}

#else
in vec4 worldPosition; // w: facet
in vec4 worldNormal;   // w: gloss
in vec4 surfaceColor;
in vec4 veil;          // w: glow
in vec2 surfaceUv;
in vec3 shadowPosition;

uniform sampler2D picture;
uniform sampler2D pattern;
uniform sampler2DShadow shadowMap;
uniform vec4 _Ghost;
uniform vec4 _Shore;

vec3 toEye() {
    return normalize(eye.xyz - worldPosition.xyz * eye.w);
}

vec3 throughTheAir(vec3 color) {
    Air air = airAt(gl_FragCoord.xy * pixelSize, 1.0 / gl_FragCoord.w, 1.0);
    return color * air.passed + air.veil;
}

// A cheap stand-in for a sine, with a period of 1.
vec2 wave(vec2 phase) {
    vec2 saw = fract(phase) * 2.0 - 1.0;
    return 4.0 * saw * (1.0 - abs(saw));
}

float sunShare() {
#if SHADOWS == 2
    vec3 one = vec3(1.5, 0.5, 0.0) * shadowPixel;
    vec3 other = vec3(-one.y, one.x, 0.0);
    float lit = texture(shadowMap, shadowPosition + one) + texture(shadowMap, shadowPosition - one);
    return (lit + texture(shadowMap, shadowPosition + other) + texture(shadowMap, shadowPosition - other)) / 4.0;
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

#if defined(TOON)
void main() {
    vec3 view = toEye();
    vec3 facet = normalize(cross(dFdx(worldPosition.xyz), dFdy(worldPosition.xyz)));
    vec3 normal = normalize(mix(worldNormal.xyz, facet * sign(dot(facet, view)), worldPosition.w));
    vec4 base = albedo();

    float towardsSun = dot(normal, toSun.xyz);
    float light = smoothstep(-0.05, 0.3, towardsSun) * 0.6 + smoothstep(0.4, 0.9, towardsSun) * 0.4;
    vec3 color = base.rgb * mix(shaded.rgb, sunlit.rgb, light);

    // The rim is as dim as the brightest channel, so that it fades with the surface into the fog.
    float grazing = 1.0 - max(dot(normal, view), 0.0);
    float rimLight = grazing * grazing * grazing * smoothstep(-0.5, 0.5, dot(normal, rimSide.xyz));
    vec3 shine = rim.rgb * rimLight * max(surfaceColor.r, max(surfaceColor.g, surfaceColor.b)) * 0.5;
    shine += smoothstep(0.955, 0.975, dot(normal, normalize(toSun.xyz + view))) * worldNormal.w * 0.42;

    result = vec4(mix(color + shine * base.a, base.rgb, veil.w) + veil.rgb * base.a, base.a);
}

#elif defined(GROUND)
// Wet sand, a line of foam, then water that deepens to its own colour. Without a shore this changes nothing.
vec3 byTheShore(vec3 sand, float depth) {
    vec3 color = sand * mix(vec3(1.0), vec3(0.9, 0.88, 0.86), smoothstep(-0.03, -0.022, depth));
    float flooded = step(0.0, depth) * (0.5 + 0.4 * smoothstep(0.0, 0.55, depth));
    vec3 water = _Shore.rgb + vec3(0.0, 0.22, 0.12) * smoothstep(0.45, 0.0, depth);
    color = mix(color, water * (0.35 + 0.75 * sand.g), flooded);
    float foam = smoothstep(-0.002, 0.0, depth) * (1.0 - 0.75 * smoothstep(0.005, 0.007, depth)) * smoothstep(0.03, 0.008, depth);
    return mix(sand, mix(color, vec3(1.0), foam * 0.9), _Shore.a);
}

void main() {
    vec2 place = worldPosition.xy * patternScale;
    vec4 noise = texture(pattern, place * 0.37 + 0.37);
    vec3 color = surfaceColor.rgb * (0.96 + 0.07 * noise.g);
#ifdef TEXTURED
    color *= texture(picture, surfaceUv).rgb;
#endif

    // The vertex alpha says how much the sand is rippled.
    float ripple = fract(place.y * 12.0 + place.x * 3.4 + noise.b * 4.5 + wave(place * 2.7).x * 0.16);
    float crest = smoothstep(0.35, 0.9, ripple) * min((1.0 - ripple) * 12.0, 1.0);
    color *= 1.0 - 0.085 * crest * smoothstep(0.2, 0.55, noise.b) * surfaceColor.a;

    float lit = sunShare();
#ifdef CAUSTICS
    // One drifting, wobbling layer of the web of light, which flares where it crosses a larger one that lies still.
    float web = texture(pattern, place + 0.015 * wave(place.yx * 2.5 + time * 0.16) + time * 0.01).r;
    color = byTheShore(color, worldPosition.z - waterLevel + (noise.g - 0.5) * 0.03 + wave(vec2(time * 0.17)).x * 0.006);
    float submerged = clamp((worldPosition.z - waterLevel) * 8.0, 0.0, 1.0);
    color += web * (0.45 + noise.r * 0.7 + noise.g * 0.5) * caustics * submerged * lit * vec3(0.10, 0.17, 0.27);
#endif
    result = vec4(throughTheAir(color * mix(shadowTint.rgb, vec3(1.0), lit)), 1.0);
}

#elif defined(WATER)
void main() {
    float noise = texture(pattern, worldPosition.xy * patternScale * 1.5 + time * 0.01).g;
    float depth = surfaceColor.a + (noise - 0.5) * 0.06 + sin(time * 1.1) * 0.02;
    float foam = smoothstep(0.03, 0.05, depth) * (1.0 - smoothstep(0.09, 0.13, depth));
    float cover = max(surfaceColor.a * smoothstep(0.03, 0.05, depth), foam * 0.85);
    result = vec4(throughTheAir(mix(surfaceColor.rgb, vec3(1.0), foam)), 1.0) * cover;
}

#elif defined(GHOST)
void main() {
    float grazing = 1.0 - abs(dot(normalize(worldNormal.xyz), toEye()));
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
#endif
