out float across;
flat out float halfWidth;
flat out vec4 base, shadow;

// However far the camera is, a line stays a pixel and a half wide.
const float thinnest = 0.75;

void main()
{
    vec2 along = toView(axisX);
    vec2 sideways = vec2(-along.y, along.x) / max(length(along), 1e-6);
    halfWidth = max(length(mat3(worldToView) * axisY), thinnest);
    across = corner().y * (halfWidth + 0.5);
    placeAt(along * corner().x + sideways * across);

    base = baseColor;
    shadow = shadowColor;
}
