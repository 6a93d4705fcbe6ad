layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 glyph; // range, growth

out vec2 quadUv;
out vec4 quadColor;
flat out vec2 quadGlyph;

void main() {
    quadUv = uv;
    quadColor = vec4(color.rgb * color.a, color.a);
    quadGlyph = glyph;
    gl_Position = vec4(position * 2.0 * pixelSize, 0.0, 1.0);
}
