in vec2 uv;

uniform sampler2D picture;
uniform sampler2D blurred;
uniform sampler2D depth;
uniform vec4 look;  // grading, aberration, unused, 1 for depth of field
uniform vec4 bloom;
uniform vec4 _BloomData; // threshold, threshold less the knee, twice the knee, a quarter over the knee
uniform float _BlurAmount;
uniform vec4 focus; // distance, aperture, near plane, far plane

out vec4 result;

#ifdef BLUR
void main() {
    vec3 step = vec3(1.0, -1.0, 0.0) * 1.5 * _BlurAmount;
    vec2 pixel = 1.0 / vec2(textureSize(picture, 0));
    vec4 sum = texture(picture, uv + step.xx * pixel) + texture(picture, uv + step.xy * pixel);
    sum += texture(picture, uv + step.yx * pixel) + texture(picture, uv + step.yy * pixel);
    result = (sum + texture(picture, uv)) / 5.0;
}

#elif defined(SMOOTH)
// Softens the steps along edges, for a window that cannot take samples: it finds the edge's direction from the
// brightness of the four corners, and blends two points along it. Software drawing pays for every filtered read,
// so the corners are read whole and only the blend is filtered.
float brightness(vec3 color) {
    return dot(color, vec3(0.299, 0.587, 0.114));
}

void main() {
    ivec2 at = ivec2(gl_FragCoord.xy);
    vec2 pixel = 1.0 / vec2(textureSize(picture, 0));
    float nw = brightness(texelFetch(picture, at + ivec2(-1, -1), 0).rgb);
    float ne = brightness(texelFetch(picture, at + ivec2(1, -1), 0).rgb);
    float sw = brightness(texelFetch(picture, at + ivec2(-1, 1), 0).rgb);
    float se = brightness(texelFetch(picture, at + ivec2(1, 1), 0).rgb);

    vec2 along = vec2(sw + se - nw - ne, nw + sw - ne - se);
    float damping = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -4.0, 4.0) * pixel;
    vec2 middle = (vec2(at) + 0.5) * pixel;
    result = vec4(0.5 * (texture(picture, middle - along / 6.0).rgb + texture(picture, middle + along / 6.0).rgb), 1.0);
}

#else
// The share of a colour that glows: none below the knee, a smooth rise through it, and all above the threshold.
vec3 glow(vec3 color) {
    float brightest = max(color.r, max(color.g, color.b));
    float soft = clamp(brightest - _BloomData.y, 0.0, _BloomData.z);
    soft = soft * soft * _BloomData.w;
    return color * max(soft, brightest - _BloomData.x) / max(brightest, 0.00001);
}

void main() {
    vec3 color = texture(picture, uv).rgb;
#ifdef ABERRATION
    vec2 shift = (uv - 0.5) * dot(uv - 0.5, uv - 0.5) * look.y * 0.06;
    color.rb = vec2(texture(picture, uv - shift).r, texture(picture, uv + shift).b);
#endif
#ifdef SOFTENED
    vec3 soft = texture(blurred, uv).rgb;
    float distance = focus.z * focus.w / (focus.w - texture(depth, uv).r * (focus.w - focus.z));
    color = mix(color, soft, smoothstep(0.15, 1.0, abs(distance - focus.x) / focus.x * focus.y) * look.w);
    color += glow(soft) * bloom.rgb;
#endif
    vec3 rich = mix(vec3(dot(color, vec3(0.3, 0.59, 0.11))), color, 1.15);
    result = vec4(mix(color, mix(rich, smoothstep(0.0, 1.0, rich), 0.3), look.x), 1.0);
}
#endif
