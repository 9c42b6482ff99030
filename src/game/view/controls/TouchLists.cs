namespace Kestrun;

/// <summary>Keeps a list of the fingers that belong to one element of the screen.</summary>
public static class TouchLists
{
    extension(List<Touch> touches)
    {
        public void AddFinger(int fingerId)
        {
            foreach (var touch in Input.Touches)
            {
                if (touch.FingerId == fingerId)
                    touches.Add(touch);
            }
        }

        public void RemoveFinger(int fingerId)
        {
            for (int i = touches.Count - 1; i >= 0; i--)
            {
                if (touches[i].FingerId == fingerId)
                    touches.RemoveAt(i);
            }
        }

        /// <summary>Brings each finger up to date. When one has gone unnoticed, all are forgotten.</summary>
        public void RefreshFromScreen()
        {
            foreach (var touch in Input.Touches)
            {
                for (int i = 0; i < touches.Count; i++)
                {
                    if (touches[i].FingerId == touch.FingerId)
                        touches[i] = touch;
                }
            }

            if (touches.Count > Input.TouchCount)
                touches.Clear();
        }
    }
}
