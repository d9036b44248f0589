out vec2 disc;
flat out float radiusInPixels;
flat out vec4 base, highlight, shadow, specular;

void main()
{
    mat2 shape = outline();
    radiusInPixels = sqrt(max(determinant(shape), 0.0));

    // Half a pixel more all round leaves room for the smooth edge.
    disc = corner() * (1.0 + 0.5 / max(radiusInPixels, 0.5));
    placeAt(shape * disc);

    base = baseColor;
    highlight = highlightColor;
    shadow = shadowColor;
    specular = specularColor;
}
