in vec2 quadUv;
in vec4 quadColor;
flat in vec2 quadGlyph;

uniform sampler2D picture;
uniform sampler2D glyphs;
// A disc to keep inside: its centre in the window's pixels and its radii. Radii of 0 keep everything.
uniform vec4 disc;

out vec4 result;

void main() {
    result = quadColor;
#ifdef TEXTURED
    // Sampled a little sharper than usual, because sprites are baked for dense screens.
    // The less shrunken direction decides, or the squeezed middle of a sliced sprite would blur its edges.
    vec2 texels = quadUv * vec2(textureSize(picture, 0));
    vec2 across = dFdx(texels), down = dFdy(texels);
    float level = 0.5 * log2(max(min(dot(across, across), dot(down, down)), 1.0));
    vec4 texel = textureLod(picture, quadUv, min(level - 0.5, 3.0));
    result *= quadGlyph.x == 0.0 ? texel : vec4(1.0);
#endif
#ifdef GLYPHS
    float inside = (textureLod(glyphs, quadUv, 0.0).r - 0.5) * quadGlyph.x + quadGlyph.y;
    result *= quadGlyph.x > 0.0 ? clamp(inside + 0.5, 0.0, 1.0) : 1.0;
#endif
    if (disc.z > 0.0) {
        // In pixels from the rim, inwards, so that the edge is smoothed over one pixel.
        float rim = (1.0 - length((gl_FragCoord.xy - disc.xy) / disc.zw)) * min(disc.z, disc.w);
        result *= clamp(rim + 0.5, 0.0, 1.0);
    }
}
