// Smooths the steps of a picture drawn without smoothing as it is shown: where a pixel's light stands out from its
// neighbours', it is blended with the pixel across the edge, the more the nearer it lies to where the step along the
// edge ends. Software drivers make every read costly, and a filtered read costs four: so the neighbours are read
// unblended, the walk along an edge takes three strides each way, and each of its steps reads just the two pixels on
// either side of the edge, whose mean a filtered read halfway between them would give.

uniform sampler2D MainTexture;

in vec2 pictureUv;

out vec4 pixel;

float lightOf(vec4 colour)
{
    return dot(colour.rgb, vec3(0.299, 0.587, 0.114));
}

float lightOfTexel(ivec2 texel)
{
    return lightOf(texelFetch(MainTexture, texel, 0));
}

// Off the picture, a read takes the nearest pixel on it, as a clamped filtered read does.
float lightAcross(ivec2 texel, ivec2 last)
{
    return lightOfTexel(clamp(texel, ivec2(0), last));
}

vec4 smoothed()
{
    ivec2 size = textureSize(MainTexture, 0);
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
    ivec2 across = runsAcross ? ivec2(0, 1) : ivec2(1, 0);
    ivec2 along = runsAcross ? ivec2(1, 0) : ivec2(0, 1);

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
    ivec2 beyond = here + across;
    float ahead = 7.0;
    float behind = 7.0;
    float aheadLight = edge;
    float behindLight = edge;
    int travelled = 0;
    for (int i = 0; i < 3; i++)
    {
        travelled += 1 << i;
        ivec2 forward = along * travelled;
        float forwardLight = (lightAcross(here + forward, last) + lightAcross(beyond + forward, last)) * 0.5;
        float backwardLight = (lightAcross(here - forward, last) + lightAcross(beyond - forward, last)) * 0.5;
        if (ahead == 7.0 && abs(forwardLight - edge) >= enough)
        {
            ahead = float(travelled);
            aheadLight = forwardLight;
        }
        if (behind == 7.0 && abs(backwardLight - edge) >= enough)
        {
            behind = float(travelled);
            behindLight = backwardLight;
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
    return mix(centre, texelFetch(MainTexture, clamp(beyond, ivec2(0), last), 0), blend);
}

void main()
{
    pixel = smoothed();
}
