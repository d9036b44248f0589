out vec2 disc;
out vec3 warp;
flat out float radiusInPixels;
flat out vec4 base, highlight, shadow, specular;

void main()
{
    mat2 shape = outline();
    radiusInPixels = sqrt(max(determinant(shape), 0.0));

    // Half a pixel more all round leaves room for the smooth edge.
    disc = corner() * (eggBulge() + 0.5 / max(radiusInPixels, 0.5));
    warp = eggWarp(disc);
    placeAt(shape * disc);

    // A mirrored shape is a shade lighter, which stripes a row of beads that are mirrored in turn.
    bool isMirrored = dot(cross(axisX, axisY), axisZ) < 0.0;
    base = mix(baseColor, highlightColor, isMirrored ? 0.24 : 0.0);
    highlight = highlightColor;
    shadow = mix(shadowColor, baseColor, isMirrored ? 0.15 : 0.0);
    specular = specularColor;
}
