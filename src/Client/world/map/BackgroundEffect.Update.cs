/*
 * Advances the effects by one step, with updateAll as the entry point and update() choosing the
 * stepper by type. No particle is created or removed: one that leaves its area or has finished
 * lying on the floor goes back to a start position in the same array slot. Speeds are pixels per
 * step and waits are counts of steps, so the pace follows how often updateAll is called. Fog
 * pieces and the fog band move class-wide state, while the other types move their own arrays or
 * ship fields.
 */
namespace Oriel;

// The per-frame step of every effect.
public partial class BackgroundEffect
{
    public static void updateAll()
    {
        for (int i = 0; i < effects.size(); i++) (effects.elementAt(i) as BackgroundEffect)?.update();
    }

    public void update()
    {
        // DarkSky matches no case, since it only sets a flag when constructed and has nothing to
        // step.
        switch (type)
        {
            case Rain or LightRain: updateRain(); break;
            case Leaves1 or Leaves2 or Leaves5 or Leaves6 or Leaves7 or Snow or IconLeaves: updateFalling(); break;
            case Stars: updateStars(); break;
            case Airship: updateShip(); break;
            case Dots: updateDots(); break;
            case WaterGlow: updateGlow(); break;
            case FogPieces: updateFogPieces(); break;
            case FogBand: updateFogBand(); break;
        }
    }

    private void restartDrop(int i)
    {
        // Drops move 12 px left for every 12 px down, so one falling 240 px also drifts 240 px
        // left. The extra 300 px on the right keeps that side of the view supplied.
        xs[i] = cx + random(-10, W + 300);
        ys[i] = cy + random(-100, 0);
    }

    private void updateRain()
    {
        int bottom = cy + H, lift = GameCanvas.objectYOffset;
        for (int i = 0; i < particleCount; i++)
        {
            // Every third drop ignores floors and restarts once below the view. The others, in
            // type 0 rain, land on a floor tile, probed objectYOffset px above the drop.
            if (i % 3 == 0)
            {
                if (ys[i] > bottom) restartDrop(i);
            }
            else if (type == Rain && !landed[i] && MapScene.current.hasAllFlagsAt(xs[i], ys[i] - lift, TileMap.FloorFlag)) landed[i] = true;
            if (landed[i])
            {
                // The splash ends on the third step, counting the landing step: ticks reaches 3,
                // the frame goes from 1 to 2 and the drop restarts.
                if (++ticks[i] < 3) continue;
                ticks[i] = 0;
                if (++frames[i] <= 1) continue;
                restartDrop(i);
                landed[i] = false;
                frames[i] = 1;
            }
            else
            {
                xs[i] += dxs[i];
                ys[i] += dys[i];
            }
        }
    }

    private void restartParticle(int i)
    {
        // Leaves and snow restart along the whole map width, unlike rain, which follows the
        // camera.
        xs[i] = random(-10, MapScene.current.pixelWidth + 50);
        ys[i] = random(-50, 0);
    }

    private void updateFalling()
    {
        var scene = MapScene.current;
        int below = scene.tileSetId == 15 ? 10 : 0;
        int every = type == Leaves2 ? 5 : 3;
        // Snow and icon particles keep the frame they were created with; the rest turn every 3
        // ticks, or every 5 for Leaves2.
        bool turns = type is not (Snow or IconLeaves) && GameCanvas.gameTick % every == 0;
        for (int i = 0; i < particleCount; i++)
        {
            if (i % 3 != 0)
            {
                if (!landed[i] && scene.hasAllFlagsAt(xs[i], ys[i] + below, TileMap.FloorFlag)) landed[i] = true;
            }
            else if (ys[i] > scene.pixelHeight) restartParticle(i);
            if (landed[i])
            {
                // A landed particle lies still until its 100th step, and the continue keeps it
                // from being pushed or moved meanwhile.
                if (++ticks[i] < 100) continue;
                ticks[i] = 0;
                landed[i] = false;
                restartParticle(i);
                continue;
            }
            pushFromCrafts(i);
            xs[i] += dxs[i];
            ys[i] += dys[i];
            if (turns) frames[i] = (frames[i] + 1) % 3;
        }
    }

    /// <summary>A free particle near a moving craft is pushed 10 px away from the craft's x.</summary>
    private void pushFromCrafts(int i)
    {
        var crafts = ArrivalCraft.crafts;
        for (int k = 0; k < crafts.size(); k++)
        {
            if (crafts.elementAt(k) is not ArrivalCraft c || !c.moving) continue;
            if (Math.Abs(c.x - xs[i]) > 80 || Math.Abs(c.y - ys[i]) > 80) continue;
            // Pushes from several crafts add up within one step, and a particle exactly at the
            // craft's x goes right.
            xs[i] += xs[i] < c.x ? -10 : 10;
        }
    }

    private void updateStars()
    {
        for (int i = 0; i < particleCount; i++)
        {
            // A star changes on every 11th step, and the modulo restarts the twinkle sequence
            // after its last entry.
            if (++ticks[i] <= 10) continue;
            ticks[i] = 0;
            phases[i] = (phases[i] + 1) % twinkle.Length;
            frames[i] = twinkle[phases[i]];
        }
    }

    private void updateShip()
    {
        if (++fireTick >= 2)
        {
            fireTick = 0;
            fireFrame ^= 1;
        }
        // The global tick starts the flight; until then the ship waits parked outside the map. A
        // hit during a flight changes nothing.
        if (shipPeriod > 0 && GameCanvas.gameTick % shipPeriod == 0) shipActive = true;
        if (!shipActive) return;
        shipX += shipDirection == 1 ? shipSpeed : -shipSpeed;
        if ((shipDirection == 1 && shipX > MapScene.current.pixelWidth + 50) || (shipDirection == 2 && shipX <= -51)) resetShip();
    }

    private void updateDots()
    {
        for (int i = 0; i < dotCount; i++)
        {
            xs[i] -= dxs[i];
            // With speed 1 a dot is kept at x = -1 and recycled at -2, entering again just past
            // the right edge with a new speed.
            if (xs[i] >= -dxs[i]) continue;
            int speed = random(1, 3);
            if (i < dotSpeeds.Length) dotSpeeds[i] = speed;
            dxs[i] = speed;
            xs[i] = speed + W;
        }
    }

    private void updateGlow()
    {
        for (int i = 0; i < dotCount; i++)
        {
            xs[i] -= dxs[i];
            if (xs[i] < cx - dxs[i]) xs[i] = dxs[i] + W + cx;
        }
    }

    private static void updateFogPieces()
    {
        if (reducedMode || fogPieceCount < 1) return;
        // On the game screen a piece re-enters beyond the map's right edge, on other screens
        // beyond the view's.
        int restart = GameCanvas.currentScreen is GameScreen ? MapScene.current.pixelWidth : cx + W;
        for (int j = 0; j < fogPieceXs.Length; j++)
        {
            // Piece 0 moves 1 px a step and piece 3 moves 4, so the pieces drift at different
            // speeds.
            fogPieceXs[j] -= j + 1;
            if (fogPieceXs[j] < -fogPieceWidth) fogPieceXs[j] = restart + 100;
        }
    }

    private static void updateFogBand()
    {
        if (reducedMode || !fogBandOn) return;
        // Copies stand fogBandStep apart, so an offset of -287 puts them at the same places as 0
        // and the wrap does not show.
        if (--fogBandX < -fogBandStep) fogBandX = 0;
    }
}
