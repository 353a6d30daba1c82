-- The account whose invite link a new account was opened through, as the server saw it at the account's creation.
ALTER TABLE accounts ADD COLUMN invited_by TEXT NULL;
