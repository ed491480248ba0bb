namespace Tessaline.Engine;

/// <summary>Hanging things on a canvas. Each is centred on its parent until it is pinned or stretched.</summary>
public static class CanvasParts
{
    extension(Entity parent)
    {
        public Entity AddRect(string name, float width = 0, float height = 0)
        {
            var child = parent.AddChild(name);
            child.Rect.OwnSize = new(width, height);
            return child;
        }

        /// <summary>An image of the picture's own size, a canvas unit for each of its units.</summary>
        public Image AddImage(string name, Picture picture) => parent.AddImage(name, picture, picture.Width, picture.Height);

        public Image AddImage(string name, Picture picture, float width, float height) =>
            parent.AddRect(name, width, height).Add(new Image(picture));

        /// <summary>A plain colour over the whole of the parent.</summary>
        public Image AddFill(string name, Color color) => parent.AddRect(name).Stretched().Add(new Image { Color = color });
    }

    extension(Entity entity)
    {
        /// <summary>Puts its pivot at an offset from a point of its parent.</summary>
        public Entity Pinned(Vector2 anchor, float x = 0, float y = 0)
        {
            entity.Rect.AnchorMin = entity.Rect.AnchorMax = anchor;
            entity.Rect.AnchoredPosition = new(x, y);
            return entity;
        }

        /// <summary>Makes it cover its parent, but for a margin at the sides and one above and below.</summary>
        public Entity Stretched(float marginX = 0, float marginY = 0)
        {
            (entity.Rect.AnchorMin, entity.Rect.AnchorMax) = (Anchor.BottomLeft, Anchor.TopRight);
            entity.Rect.OwnSize = -2 * new Vector2(marginX, marginY);
            return entity;
        }
    }

    extension<T>(T component) where T : Component
    {
        public T Pinned(Vector2 anchor, float x = 0, float y = 0)
        {
            component.Entity.Pinned(anchor, x, y);
            return component;
        }

        public T Stretched(float marginX = 0, float marginY = 0)
        {
            component.Entity.Stretched(marginX, marginY);
            return component;
        }
    }
}
