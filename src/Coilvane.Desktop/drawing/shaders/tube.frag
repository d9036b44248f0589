in float across;
flat in float halfWidth;
flat in vec4 base, shadow;
out vec4 pixel;

void main()
{
    float coverage = clamp(halfWidth - abs(across) + 0.5, 0.0, 1.0) * base.a;
    float rim = min(abs(across) / halfWidth, 1.0);
    pixel = vec4(mix(base.rgb, shadow.rgb, 0.5 * rim * rim), 1.0) * coverage;
}
