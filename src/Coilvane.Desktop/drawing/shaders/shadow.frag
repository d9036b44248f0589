in vec2 disc;
out vec4 pixel;

void main()
{
    pixel = vec4(0.1, 0.16, 0.35, 1.0) * 0.22 * (1.0 - smoothstep(0.25, 1.0, dot(disc, disc)));
}
