out vec2 disc;

const float spread = 1.25;
const vec2 fall = vec2(0.1, -0.22);

void main()
{
    disc = corner();
    placeAt(outline() * (disc * spread + fall));
}
