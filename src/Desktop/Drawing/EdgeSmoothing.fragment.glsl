// Smooths the steps of a picture drawn without smoothing as it is shown: where a pixel's light stands out from its
// neighbours', it is blended with the pixel across the edge, the more the nearer it lies to where the step along the
// edge ends. Software drivers make every read costly and run every branch, so the picture is read texel by texel, the
// light between two rows as the mean of theirs, and the walk along an edge takes three strides each way.

uniform sampler2D MainTexture;

in vec2 pictureUv;

out vec4 pixel;

float lightOf(vec4 colour)
{
    return dot(colour.rgb, vec3(0.299, 0.587, 0.114));
}

vec4 smoothed()
{
    ivec2 size = textureSize(MainTexture, 0);
    ivec2 here = ivec2(pictureUv * vec2(size));
    ivec2 last = size - 1;
    vec4 centre = texelFetch(MainTexture, here, 0);
    float middle = lightOf(centre);
    float up = lightOf(texelFetch(MainTexture, min(here + ivec2(0, 1), last), 0));
    float down = lightOf(texelFetch(MainTexture, max(here - ivec2(0, 1), ivec2(0)), 0));
    float right = lightOf(texelFetch(MainTexture, min(here + ivec2(1, 0), last), 0));
    float left = lightOf(texelFetch(MainTexture, max(here - ivec2(1, 0), ivec2(0)), 0));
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
    ivec2 beyond = clamp(here + across, ivec2(0), last);
    float edge = (middle + after) * 0.5;
    float enough = abs(after - middle) * 0.25;

    // Walks both ways along the line between the two, where the light is the edge's, to where it no longer is.
    float ahead = 7.0;
    float behind = 7.0;
    float aheadLight = edge;
    float behindLight = edge;
    int travelled = 0;
    for (int i = 0; i < 3; i++)
    {
        travelled += 1 << i;
        ivec2 reach = along * travelled;
        float forward = 0.5
            * (lightOf(texelFetch(MainTexture, clamp(here + reach, ivec2(0), last), 0))
                + lightOf(texelFetch(MainTexture, clamp(beyond + reach, ivec2(0), last), 0)));
        float backward = 0.5
            * (lightOf(texelFetch(MainTexture, clamp(here - reach, ivec2(0), last), 0))
                + lightOf(texelFetch(MainTexture, clamp(beyond - reach, ivec2(0), last), 0)));
        if (ahead == 7.0 && abs(forward - edge) >= enough)
        {
            ahead = float(travelled);
            aheadLight = forward;
        }
        if (behind == 7.0 && abs(backward - edge) >= enough)
        {
            behind = float(travelled);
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
    return mix(centre, texelFetch(MainTexture, beyond, 0), blend);
}

void main()
{
    pixel = smoothed();
}
