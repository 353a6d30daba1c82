CREATE TABLE compensations (
    invitee_id TEXT PRIMARY KEY,
    recommender_id TEXT NOT NULL
);
