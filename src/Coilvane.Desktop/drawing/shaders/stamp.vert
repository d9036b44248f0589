// From the stamp's unit square, with its origin at the top left, to the display's -1 to 1.
uniform mat3x2 placement;
uniform vec4 color;

out vec2 uv;
flat out vec4 tint;

void main()
{
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    tint = vec4(color.rgb * color.a, color.a);
    gl_Position = vec4(placement * vec3(uv, 1.0), 0.0, 1.0);
}
