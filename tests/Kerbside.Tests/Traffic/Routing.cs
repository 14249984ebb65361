namespace Kerbside.Tests.Traffic;

/// <summary>Sends cars on their way without a control scheme, which would refuse some of these routes.</summary>
static class Routing
{
    extension(Car car)
    {
        /// <summary>A route from where the car stands, with a letter of NESW for each step.</summary>
        public CarPath Route(string steps)
        {
            var cell = car.GetFieldPosition();
            var route = new CarPath(Game.Current.GetTile(cell), car.direction);
            foreach (var step in steps)
            {
                cell = cell.Towards((Direction)"NESW".IndexOf(step));
                route.AddTile(Game.Current.GetTile(cell)!, allowReverse: true);
            }
            return route;
        }

        public void Send(string steps)
        {
            car.path = car.Route(steps);
            car.StartMove();
        }

        public CarPopup Popup => car.Node.FindInChildren<CarPopup>()!;
    }

    /// <summary>Drives to the end of the route, and tells how long that took.</summary>
    public static float Follow(this Playthrough play, Car car, string steps)
    {
        car.Send(steps);
        return play.RunUntil(() => car.mode != CarMode.Move);
    }
}
