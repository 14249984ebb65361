namespace Kerbside.Economy.Garage;

/// <summary>What the cars page and the car dialogs do alike with a car of the collection.</summary>
public static class Showroom
{
    extension(CarProfile car)
    {
        /// <summary>Adds it to the chosen set, and makes it the current car.</summary>
        public void Choose()
        {
            car.selected = true;
            Profile.selectedCarId = car.details.id;
        }

        /// <summary>Gives the player a car whose price has been paid, and reports what was paid.</summary>
        public void HandOver(PriceInfo paid)
        {
            SoundManager.PlaySoundFX(SoundFX.ButtonCarLock);
            car.state = CarState.Unlocked;
            car.Choose();
            GameEventManager.instance.TriggerBuyCarEvent(car, paid);
        }

        /// <summary>Puts its model on show, in its own colour and out of the reach of physics.</summary>
        public CarModel Exhibit(Node holder)
        {
            var name = car.details.prefab;
            var model = Template.Instantiate($"Level/Cars/{name}/{name}", holder).Named(name).Get<CarModel>();
            model.LoadTexture(model.defaultColor = car.details.defaultColor);
            model.DisablePhysics();
            return model;
        }
    }
}
