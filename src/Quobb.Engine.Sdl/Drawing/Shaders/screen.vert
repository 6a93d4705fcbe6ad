out vec2 uv;

// One triangle that covers the screen, without any vertex data.
void main() {
    uv = vec2(gl_VertexID >> 1, gl_VertexID & 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}
