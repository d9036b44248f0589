out vec2 texel;
flat out vec4 tint;

void main()
{
    texel = corner() * vec2(0.5, -0.5) + 0.5;
    tint = vec4(baseColor.rgb, 1.0) * baseColor.a;
    placeAt(toView(axisX) * corner().x + toView(axisY) * corner().y);
}
