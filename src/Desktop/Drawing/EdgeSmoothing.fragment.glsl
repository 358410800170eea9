// Smooths the steps of a picture drawn without smoothing as it is shown: where a pixel's light stands out from its
// neighbours', it is blended with the pixel across the edge, the more the nearer it lies to where the step along the
// edge ends. Software drivers make every read costly, so the neighbours are read unblended and the walk along an edge
// takes three strides each way.

uniform sampler2D MainTexture;

in vec2 pictureUv;

out vec4 pixel;

float lightOf(vec4 colour)
{
    return dot(colour.rgb, vec3(0.299, 0.587, 0.114));
}

float lightAt(vec2 uv)
{
    return lightOf(textureLod(MainTexture, uv, 0.0));
}

float lightOfTexel(ivec2 texel)
{
    return lightOf(texelFetch(MainTexture, texel, 0));
}

vec4 smoothed()
{
    ivec2 size = textureSize(MainTexture, 0);
    vec2 step = 1.0 / vec2(size);
    ivec2 here = ivec2(pictureUv * vec2(size));
    ivec2 last = size - 1;
    vec4 centre = texelFetch(MainTexture, here, 0);
    float middle = lightOf(centre);
    float up = lightOfTexel(min(here + ivec2(0, 1), last));
    float down = lightOfTexel(max(here - ivec2(0, 1), ivec2(0)));
    float right = lightOfTexel(min(here + ivec2(1, 0), last));
    float left = lightOfTexel(max(here - ivec2(1, 0), ivec2(0)));
    float darkest = min(middle, min(min(up, down), min(right, left)));
    float brightest = max(middle, max(max(up, down), max(right, left)));
    float contrast = brightest - darkest;
    if (contrast < max(0.05, brightest * 0.125))
        return centre;

    // A step of an edge that runs across the picture changes the light from row to row more than along them.
    bool runsAcross = abs(up + down - 2.0 * middle) >= abs(right + left - 2.0 * middle);
    vec2 across = runsAcross ? vec2(0.0, step.y) : vec2(step.x, 0.0);
    vec2 along = runsAcross ? vec2(step.x, 0.0) : vec2(0.0, step.y);

    // The edge lies between this pixel and the neighbour across it that differs more.
    float before = runsAcross ? down : left;
    float after = runsAcross ? up : right;
    if (abs(before - middle) > abs(after - middle))
    {
        across = -across;
        after = before;
    }
    float edge = (middle + after) * 0.5;
    float enough = abs(after - middle) * 0.25;

    // Walks both ways along the line between the two, where the light is the edge's, to where it no longer is.
    vec2 centreUv = (vec2(here) + 0.5) * step;
    vec2 start = centreUv + across * 0.5;
    float ahead = 7.0;
    float behind = 7.0;
    float aheadLight = edge;
    float behindLight = edge;
    float travelled = 0.0;
    for (int i = 0; i < 3; i++)
    {
        float stride = float(1 << i);
        travelled += stride;
        float forward = lightAt(start + along * travelled);
        float backward = lightAt(start - along * travelled);
        if (ahead == 7.0 && abs(forward - edge) >= enough)
        {
            ahead = travelled;
            aheadLight = forward;
        }
        if (behind == 7.0 && abs(backward - edge) >= enough)
        {
            behind = travelled;
            behindLight = backward;
        }
    }
    float nearer = min(ahead, behind);
    float endLight = (ahead < behind ? aheadLight : behindLight) - edge;
    // Only the side of the step on which this pixel stands is blended.
    bool standsBelow = middle < edge;
    float alongEdge = (endLight < 0.0) != standsBelow ? 0.5 - nearer / (ahead + behind) : 0.0;

    // A pixel that differs from all around it, a thin line or a speck, is softened by as much.
    float around = (up + down + right + left) * 0.25;
    float alone = smoothstep(0.0, 1.0, clamp(abs(around - middle) / contrast, 0.0, 1.0));
    float blend = max(alongEdge, alone * alone * 0.75);
    return textureLod(MainTexture, centreUv + across * blend, 0.0);
}

void main()
{
    pixel = smoothed();
}
