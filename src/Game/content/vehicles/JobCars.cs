namespace Ostrel.Content.Vehicles;

/// <summary>The cars that offer the side jobs, driven in the traffic and parked in the city like any other.</summary>
public static class JobCars
{
    public static readonly CarModel[] Models = [TaxiTemplate.Model, CargoVanTemplate.Model];
}
